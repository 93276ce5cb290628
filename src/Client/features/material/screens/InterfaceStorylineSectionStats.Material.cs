namespace Client;

public sealed partial class InterfaceStorylineSectionStats
{
    public List<MaterialChapter> MaterialChaptersList { get; set; } = new();
    public Dictionary<uint, SmallChapter> materialSmallChaptersList { get; set; } = new();
    public uint materialChapterId { get; set; }
    public uint materialChapterType { get; set; }
    public int materialChapterCount { get; set; }
    public int materialCount { get; set; }
    public int everyAddCount { get; set; }
    public string materialChapertBg { get; set; } = string.Empty;
    public List<uint> awardsList { get; set; } = new();
    public List<uint> awardCountList { get; set; } = new();

    /// <summary>How many whole material states were read (the story's chapter refresh has the same notice code).</summary>
    public int MainRefreshes { get; private set; }

    private void Notify(MaterialChapterMessageType code, object? payload = null) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    /// <summary>The whole material state: a copy of the chapters, and the reply's level map itself.</summary>
    public void UpdateMainRefresh(List<MaterialChapter> materialChapters, Dictionary<uint, SmallChapter> smallChapters)
    {
        MaterialChaptersList.Clear();
        MaterialChaptersList.AddRange(materialChapters);
        materialSmallChaptersList = smallChapters;
        MainRefreshes++;
        Notify(MaterialChapterMessageType.mainRefresh);
    }

    /// <summary>A material battle's result: the selected chapter's used count and the level's completion.</summary>
    public void UpdateChapterchallenge(int counts, uint chapterId, uint challengeState)
    {
        SetSelectedCount(counts);
        if (materialSmallChaptersList.TryGetValue(chapterId, out var level)) level.chapterCompleteState = (boolCompleteChater)challengeState;
        else GameDebugLog.LogWarning("material level " + chapterId + " is not in the last refresh; its completion is not known");
        Notify(MaterialChapterMessageType.chapterchallenge);
    }

    /// <summary>A sweep's items and the selected chapter's used count.</summary>
    public void UpdateChapterSweep(List<uint> awardsIdList, List<uint> awardsCountsList, int counts)
    {
        awardsList.Clear();
        awardsList.AddRange(awardsIdList);
        awardCountList.Clear();
        awardCountList.AddRange(awardsCountsList);
        SetSelectedCount(counts);
        Notify(MaterialChapterMessageType.chapterSweep);
    }

    /// <summary>The daily reset: the used counts go back to 0; the selected chapter's allowance stays.</summary>
    public void Updaterresetting()
    {
        // the allowance is the chapter's own daily count: set to 0 it would read 0/0 and lock every button until the grid is opened again
        materialCount = 0;
        foreach (var chapter in MaterialChaptersList) chapter.challengecounts = 0;
        Notify(MaterialChapterMessageType.resetting);
    }

    /// <summary>A purchase's answer: the challenges bought today, the selected chapter's used count, and the result as the payload.</summary>
    public void Addcountsback(int addcount, int IsAddCount, int counts)
    {
        everyAddCount = addcount;
        SetSelectedCount(counts);
        Notify(MaterialChapterMessageType.addcount, IsAddCount);
    }

    private void SetSelectedCount(int counts)
    {
        foreach (var chapter in MaterialChaptersList)
            if (chapter.chapterId == materialChapterId)
            {
                chapter.challengecounts = counts;
                materialCount = counts;
            }
    }
}
