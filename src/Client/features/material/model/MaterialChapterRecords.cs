namespace Client;

/// <summary>The sub-types of the material message, and the change codes of the material notices (which share the story's numbers).</summary>
[FeatureFace]
public enum MaterialChapterMessageType
{
    mainRefresh = 0,
    chapterchallenge = 1,
    chapterSweep = 2,
    resetting = 3,
    addcount = 4,
}

/// <summary>Whether a material level was completed.</summary>
public enum boolCompleteChater : uint
{
    UnCompleterChapter = 0,
    CompleterChapter = 1,
}

/// <summary>A material chapter's progress: the challenges used today.</summary>
[FeatureFace]
public sealed class MaterialChapter
{
    public uint chapterId;
    public uint chapterType;
    public int challengecounts;
}

/// <summary>A material level's completion.</summary>
[FeatureFace]
public sealed class SmallChapter
{
    public uint smallChapterId;
    public uint chapterCompleteType;
    public boolCompleteChater chapterCompleteState;
}
