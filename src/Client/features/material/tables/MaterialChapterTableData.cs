namespace Client;

/// <summary>How a material chapter opens: every day, or on the listed weekdays.</summary>
public enum OpenTimetype
{
    alwaysOpen = 1,
    weekDayOpen = 2,
}

/// <summary>One material chapter: name, daily allowance, place, type, opening level and days, and its picture.</summary>
public sealed class MaterialChapterTableData
{
    public uint id;
    public string tribute = string.Empty;
    public uint everyDayCounts;
    public uint sortId;
    public uint chapterType;
    public uint openLv;
    public List<uint> openWeekDay = new();
    public string openDiscription = string.Empty;
    public OpenTimetype openType;
    public uint chapterId;
    public string chapterImage = string.Empty;
}
