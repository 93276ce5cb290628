/*
 * Turns decoded story records into the data objects the client uses. ReadMsg decodes from a binary
 * reader and then calls From, while the response handlers call From directly on records already
 * decoded; a chapter converts its rounds through StoryRoundDataReader.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reads one replayable story chapter.</summary>
public sealed class StoryChapterDataReader : SingletonTemplate<StoryChapterDataReader>
{
    public StoryChapterData ReadMsg(AbstractBinaryMsgReader reader) => From(StoryChapterRecord.Read(reader));

    public static StoryChapterData From(StoryChapterRecord r)
    {
        var c = new StoryChapterData { StoryChapterId = r.ChapterId, IsStoryChapterUnlock = r.Unlocked };
        // Assigned by round id, so a repeated id keeps the later round instead of throwing as Add
        // would.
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
