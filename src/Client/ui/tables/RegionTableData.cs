namespace Client;

/// <summary>A row of "map_quyu_data": a region shown on role profiles.</summary>
public sealed class RegionTableData
{
    public uint Id;
    public string Name = string.Empty;
}
