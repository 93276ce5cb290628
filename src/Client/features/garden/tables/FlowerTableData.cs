namespace Client;

/// <summary>One seed of the flower table: what it grows into, how it looks and what a harvest yields.</summary>
public sealed class FlowerTableData
{
    public uint FlowerID;
    public string FlowerName = string.Empty;
    public uint FlowerSeedID;
    public bool FlowerCreateType;
    public uint FloweNotMatureImageNumber;
    public uint FlowerMatureImageNumber;
    public uint FlowerGrowTime;
    public List<uint> FlowerHarvestItemIDList = new();
    public List<uint> FlowerHarvestItemCountList = new();
    public List<uint> FlowerHarvestItemProbabilityList = new();
}
