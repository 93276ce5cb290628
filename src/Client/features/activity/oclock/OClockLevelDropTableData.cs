namespace Client;

/// <summary>One hourly drop row: the story level it belongs to, its icon item and the items it can drop.</summary>
[FeatureFace]
public sealed class OClockLevelDropTableData
{
    public uint Id;
    public byte OClock;
    public uint LevelId;
    public OrderedDictionary<uint, OClockLevelDropItemTableData> DicItem = new();
    public uint ItemId;

    internal List<uint> itemIds = new(), totals = new(), counts = new(), chances = new();
}

/// <summary>A droppable item of an hourly drop row.</summary>
[FeatureFace]
public sealed class OClockLevelDropItemTableData
{
    public uint Id;
    public uint TotalNum;
    public uint Num;
    public uint Prob;
}
