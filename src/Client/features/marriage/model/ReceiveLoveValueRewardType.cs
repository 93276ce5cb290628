namespace Client;

/// <summary>Which reward a 65/32 request takes (not the numbers of the subsystem type).</summary>
public enum ReceiveLoveValueRewardType : byte
{
    None = 0,
    TreasureChest = 1,
    Task = 2,
}
