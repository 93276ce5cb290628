namespace Client;

/// <summary>One total-draw reward of a treasure hunt: the draw count and its items.</summary>
[FeatureFace]
public class TreasureTotalRewardData
{
    public int totalCount;
    public List<uint> itemList = new();
    public List<int> itemCountList = new();
}
