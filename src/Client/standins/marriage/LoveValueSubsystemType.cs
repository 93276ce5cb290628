namespace Client;

/// <summary>Stand-in until its feature lands: part of the marriage bond a love-value request is about.</summary>
public enum LoveValueSubsystemType : byte
{
    TreasureChest = 0,
    Task = 1,
}
