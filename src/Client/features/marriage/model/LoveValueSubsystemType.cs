namespace Client;

/// <summary>What a love-value request (65/30) is about.</summary>
public enum LoveValueSubsystemType : byte
{
    TreasureChest = 0,
    Task = 1,
}
