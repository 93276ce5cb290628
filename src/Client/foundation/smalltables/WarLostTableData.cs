namespace Client;

/// <summary>Advice after a lost battle from a player level on: function id → big type, in file order.</summary>
public sealed class WarLostTableData : ConfigTableDataBase
{
    public uint Level;
    public OrderedDictionary<uint, uint> DicType = new();

    internal List<uint> BigTypes = new();
    internal List<uint> FunctionIds = new();
}
