namespace Client;

/// <summary>One gift record: the other player, to whom, which flower, how many, and the date as the server wrote it.</summary>
public sealed class FlowerPresentInfo(string flowerPresentPlayerID, FlowerPresentType flowerPresentType, uint flowerID, uint flowerCount, string flowerpresentDate)
{
    public string flowerPresentPlayerID = flowerPresentPlayerID;
    public FlowerPresentType flowerPresentType = flowerPresentType;
    public uint flowerID = flowerID;
    public uint flowerCount = flowerCount;
    public string flowerpresentDate = flowerpresentDate;
}
