namespace Client;

/// <summary>One row of the fish table: an item fishing can yield, its name and quality frame.</summary>
public sealed class FishingTableData
{
    public uint fishId;
    public string fishName = string.Empty;
    public uint fishQuality;
    public string fishQualityFrame = string.Empty;
    public uint extraMoneyAward;
    public uint moneyAwardNum;
    public float fishHeadProbability;
    public float fishBodyProbability;
    public float fishTailProbability;
}
