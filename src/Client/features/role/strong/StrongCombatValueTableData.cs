namespace Client;

/// <summary>The recommended combat power of an advice entry from a player level on.</summary>
public sealed class StrongCombatValueTableData
{
    public uint Id;
    public uint StrongTableId;
    public uint Lv;
    public uint MaximumCombatValue;
}
