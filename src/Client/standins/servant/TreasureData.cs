namespace Client;

/// <summary>Stand-in of a treasure the player owns until the treasure records land.</summary>
public sealed class TreasureData
{
    public string OnlyId = string.Empty;
    public uint ItemId;
    public uint Level;
    public uint Exp;
    public TreasurePositionType PositionType;
}
