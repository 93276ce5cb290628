namespace Client;

/// <summary>One biography level: its chapter, names by sex, challenge limit and rewards by sex.</summary>
public sealed class BiographyLevelInfoTableData
{
    public uint Sort;
    public uint LevelId;
    public uint ChapterId;
    public string FemaleChapterName = string.Empty;
    public string MaleChapterName = string.Empty;
    public string LevelName = string.Empty;
    public uint Count;
    public List<uint> FemaleItemList = new();
    public List<uint> MaleItemList = new();
    public List<int> ItemNumberList = new();
    public List<uint> RandomList = new();
    public List<uint> FinishItemList = new();
    public List<int> FinishItemNumberList = new();
}
