namespace Client;

/// <summary>A treasure hunt's state as the activity data model keeps it.</summary>
[FeatureFace]
public class UpdateTreasureHuntingData
{
    public uint ActivityId;
    public int totalCount;
    public int curCount;
    public bool canUse;
    public bool canGet;
    public List<bool> isGetList = new();
    public List<TreasureItemData> TreasureItemDataList = new();
    public List<TreasureTotalRewardData> TotalRewardList = new();
}
