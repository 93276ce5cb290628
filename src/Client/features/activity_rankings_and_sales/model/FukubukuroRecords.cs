namespace Client;

/// <summary>One lucky-bag draw: who drew (not set in the player's own records), the item and its count.</summary>
public sealed class TimedFukubukuroRecordData
{
    public string? Name;
    public uint ItemId;
    public uint ItemNumber;
}

/// <summary>A lucky bag's draw records, newest first: the player's own and the district's.</summary>
[FeatureFace]
public sealed class UpdateTimedFukubukuroRecordListData
{
    public uint ActivityId;
    public List<TimedFukubukuroRecordData> MyRecordList = new();
    public List<TimedFukubukuroRecordData> ServerRecordList = new();
}

/// <summary>A draw's answer: whether it was made, and the items won.</summary>
[FeatureFace]
public sealed class UseFukubukuroData
{
    public bool Back;
    public List<uint> itemIdList = new();
    public List<uint> itemNumberList = new();
}
