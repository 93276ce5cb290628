namespace Client;

/// <summary>A flash sale's state: each goods' purchases and quantity left under its id, and whether the player has not yet seen it.</summary>
[FeatureFace]
public sealed class SecKillMallListData
{
    public uint ActivityId;
    public Dictionary<uint, SecKillMallData> DicSecKillMall = new();
    public bool RedPoint = true;
}

/// <summary>One goods' state: the player's purchases (against its limit) and the quantity left.</summary>
public sealed class SecKillMallData
{
    public uint TimedBuy;
    public uint Surplus;
}

/// <summary>A flash-sale purchase's answer: its code and the item bought.</summary>
[FeatureFace]
public sealed class SecKillMallBuyItemData
{
    public byte Back;
    public uint ItemId;
    public uint ItemNumber;
}
