namespace Client;

/// <summary>How one pot of the garden or the farm opens: by level (0), by a currency (1) or by VIP level (2).</summary>
public sealed class FlowerPotOpenLevelData
{
    public uint ID;
    public uint GardenFarmType;
    public uint FlowerPotID;
    public uint FlowerPotOpenType;
    public uint FlowerPotOpenLevel;
    public string FlowerPotOpenMessage = string.Empty;
    public uint MoneyID;
    public uint MoneyCount;
    public uint VIPLevel;
}
