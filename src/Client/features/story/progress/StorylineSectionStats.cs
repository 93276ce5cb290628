namespace Client;

/// <summary>One story chapter as the server last reported it; <see cref="TacitRoundId"/> is worked out by the client.</summary>
public sealed class StorylineSectionStats
{
    public uint StorylineSectionId;
    public KindType SectionType;
    public bool WhetherStorylineSectionUnlockset;
    public bool WhetherStorylineSectionOpenedAlready;
    public bool WhetherStorylineSectionGoThrough;
    public uint TacitRoundId;
    public OrderedDictionary<uint, RoundStats> DictionaryRound = new();
    public uint StorylineSectionStar;

    /// <summary>The star rewards by the stars they need; true once claimed.</summary>
    public OrderedDictionary<uint, bool> DictionaryStorylineSectionTakeNotesStarReward = new();
}

/// <summary>A dialogue choice already made.</summary>
[FeatureFace]
public sealed class DialogueAnswerStats
{
    public uint DialogueId;
    public byte ChosedNumber;
    public bool WhetherAnswerChoose;
}

/// <summary>One run of a sweep: its rewards.</summary>
public sealed class RapidStrikeRewardGroupStats
{
    public int RewardListAmount;
    public List<RapidStrikeRewardStats> RapidStrikeRewardStatsList = new();
}

public sealed class RapidStrikeRewardStats
{
    public uint RewardId;
    public int RewardAmount;
}

/// <summary>The result of passing a plot level.</summary>
public sealed class GoThroughStoryRoundStats
{
    public uint RoundId;
    public ClearPlotLevelReturnCode RetCode;
    public bool WhetherUnlocksetNextRound;
    public int GoThroughRoundAmount;
    public bool WhetherIncreaseCoin;
}
