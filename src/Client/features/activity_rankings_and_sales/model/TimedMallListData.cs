namespace Client;

/// <summary>A limited-time mall's state: each goods' bought flag under its id, and whether the player has not yet seen it.</summary>
[FeatureFace]
public sealed class TimedMallListData
{
    public uint ActivityId;
    public Dictionary<uint, TimedMallData> DicTimedMall = new();
    public bool RedPoint = true;
}

/// <summary>One goods' state: bought already.</summary>
public sealed class TimedMallData
{
    public bool Buy;
}
