namespace Client;

/// <summary>The status of one chapter.</summary>
public sealed class StorylineSectionStats
{
    public uint StorylineSectionId;
    public KindType SectionType;
    public bool WhetherStorylineSectionUnlockset;
    public bool WhetherStorylineSectionOpenedAlready;
    public bool WhetherStorylineSectionGoThrough;
    public uint StorylineSectionStar;

    /// <summary>Whether each star reward was taken, by the stars it needs.</summary>
    public Dictionary<uint, bool> DictionaryStorylineSectionTakeNotesStarReward = new();

    /// <summary>The chapter's levels by level id.</summary>
    public Dictionary<uint, RoundStats> DictionaryRound = new();

    /// <summary>The chapter's default level, set by the story data.</summary>
    public uint TacitRoundId;
}

/// <summary>A replayable story chapter and its rounds by round id.</summary>
public sealed class StoryChapterData
{
    public uint StoryChapterId;
    public bool IsStoryChapterUnlock;
    public Dictionary<uint, StoryRoundData> DicStoryRound = new();
}

/// <summary>A replayable story round.</summary>
public sealed class StoryRoundData
{
    public uint StoryChapterId;
    public uint StoryRoundId;
    public bool IsStoryRoundUnlock;
}

/// <summary>The player's answer to one choice line.</summary>
public sealed class DialogueAnswerStats
{
    public uint DialogueId;
    public byte ChosedNumber;

    /// <summary>The choice was already made, so the palace-attribute display does not open for it again.</summary>
    public bool WhetherAnswerChoose;
}

/// <summary>The result of passing a story level.</summary>
public sealed class GoThroughStoryRoundStats
{
    public uint RoundId;
    public ClearPlotLevelReturnCode RetCode;
    public bool WhetherUnlocksetNextRound;
    public int GoThroughRoundAmount;
    public bool WhetherIncreaseCoin;
}

/// <summary>The rewards of one sweep run.</summary>
public sealed class RapidStrikeRewardGroupStats
{
    public int RewardListAmount;
    public List<RapidStrikeRewardStats> RapidStrikeRewardStatsList = new();
}

/// <summary>One reward of a sweep run.</summary>
public sealed class RapidStrikeRewardStats
{
    public uint RewardId;
    public int RewardAmount;
}

/// <summary>One star reward of a chapter: the stars it needs and its items.</summary>
public sealed class StarReward
{
    public uint NeedStar;
    public Dictionary<uint, uint> DicReward = new();
}

public enum ReceiveChapterStarRewardReturnCode : byte { Bingo = 1, InvalidId = 2, IsLock = 3, NoNeedStar = 4, HasReceived = 5, LackStar = 6, AccidentError = 7 }

public enum ClearPlotLevelReturnCode : byte { VALID = 1, INVALIDID = 2, ISLOCK = 3, NOTPLOTLEVEL = 4, HASCLEAR = 5 }

public enum CheckLevelTaskStateReturnCode : byte { VALID = 1, INVALIDID = 2, CHAPTERLOCK = 3, LEVELLOCK = 4, SUBSTANDARD = 5 }

public enum BuyLevelChallengeNumReturnCode : byte { VALID = 1, INVALIDID = 2, GOLDLESS = 3, CONSTTABLEERROR = 4, BUYTIMESNOTENOUGH = 5 }

public enum SweepLevelReturnCode : byte
{
    VALID = 1, ADDCLEARAWARDERROR = 2, SWEEPTIMESLESS = 3, CONSTTABLEERROR = 4, SWEEPITEMLESS = 5, MONEYLESS = 6, LEVELNOCLEAR = 7,
    LEVELTABLEERROR = 8, INVALIDID = 9, ITEMREDUCEERROR = 10, CONSUMEERROR = 11, TRANSFERERROR = 12, UNENOUGHSTAR = 13,
}
