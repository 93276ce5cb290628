namespace Client;

/// <summary>A row of "paixi_xiang_data": one kind of incense, its name and its price in a currency.</summary>
public sealed class FactionIncenseTableData
{
    public uint incenseId;
    public string incenseName = "";
    public uint currencyId;
    public uint currencyNum;
    public uint addReikiValue;
}
