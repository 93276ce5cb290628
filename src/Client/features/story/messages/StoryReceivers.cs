using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reads one chapter status of the story messages.</summary>
public sealed class StorylineSectionStatsReceiver : SingletonTemplate<StorylineSectionStatsReceiver>
{
    public StorylineSectionStats Fetch(AbstractBinaryMsgReader reader) => From(StorylineSectionRecord.Read(reader));

    public static StorylineSectionStats From(StorylineSectionRecord r)
    {
        var s = new StorylineSectionStats
        {
            StorylineSectionId = r.SectionId, SectionType = (KindType)r.Kind, WhetherStorylineSectionUnlockset = r.Unlocked,
            WhetherStorylineSectionOpenedAlready = r.Opened, WhetherStorylineSectionGoThrough = r.Passed, StorylineSectionStar = r.Stars,
        };
        foreach (var star in r.StarRewards) s.DictionaryStorylineSectionTakeNotesStarReward[star.NeedStars] = star.Taken;
        foreach (var round in r.Rounds) s.DictionaryRound[round.RoundId] = Round(round);
        return s;
    }

    /// <summary>A level's status from its record.</summary>
    public static RoundStats Round(RoundRecord r) => new()
    {
        StorylineSectionId = r.ChapterId, RoundId = r.RoundId, WhetherRoundUnlockset = r.Unlocked, WhetherRoundGoThrough = r.Passed,
        WhetherIntegralPointFallingOpen = r.PointDropOpen, IntegralPoint = r.Points, CurrentRoundLeftOverFallingAmount = r.DropsLeft,
        CurrentRoundLeftOverChallengeAmount = r.ChallengesLeft, RoundStar = r.Stars,
    };
}

/// <summary>Reads one replayable story chapter.</summary>
public sealed class StoryChapterDataReader : SingletonTemplate<StoryChapterDataReader>
{
    public StoryChapterData ReadMsg(AbstractBinaryMsgReader reader) => From(StoryChapterRecord.Read(reader));

    public static StoryChapterData From(StoryChapterRecord r)
    {
        var c = new StoryChapterData { StoryChapterId = r.ChapterId, IsStoryChapterUnlock = r.Unlocked };
        foreach (var round in r.Rounds) c.DicStoryRound[round.RoundId] = StoryRoundDataReader.From(round);
        return c;
    }
}

/// <summary>Reads one replayable story round.</summary>
public sealed class StoryRoundDataReader : SingletonTemplate<StoryRoundDataReader>
{
    public StoryRoundData ReadMsg(AbstractBinaryMsgReader reader) => From(StoryRoundRecord.Read(reader));

    public static StoryRoundData From(StoryRoundRecord r) => new() { StoryChapterId = r.ChapterId, StoryRoundId = r.RoundId, IsStoryRoundUnlock = r.Unlocked };
}
