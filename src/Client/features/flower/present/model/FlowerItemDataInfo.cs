namespace Client;

/// <summary>One flower of the bag as a flower row shows it.</summary>
public sealed class FlowerItemDataInfo(uint flowerID, uint flowerCount, string flowerName, uint flowerCharmvalue, uint flowerIntimacyValue)
{
    public uint flowerID = flowerID;
    public uint flowerCount = flowerCount;
    public string flowerName = flowerName;
    public uint flowerCharmvalue = flowerCharmvalue;
    public uint flowerIntimacyValue = flowerIntimacyValue;
}
