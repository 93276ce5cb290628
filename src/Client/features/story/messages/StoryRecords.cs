namespace Client;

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
