namespace Client;

/// <summary>One attraction row: a food and a toy, the cats they draw and each one's chance.</summary>
public sealed class CatGailvTableData
{
    public uint id;
    public uint sort;
    public uint catFood;
    public uint catToy;
    public List<uint> catKinds = new();
    public List<uint> statistics = new();
}
