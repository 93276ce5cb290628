namespace Client;

/// <summary>One treasure the player owns: its unique id, its kind (item and treasure-table id), level, experience in the level and the slot it fits.</summary>
public sealed class TreasureData
{
    public string OnlyId = string.Empty;
    public uint ItemId;
    public uint Level;
    public uint Exp;
    public TreasurePositionType PositionType;
}
