namespace Client;

/// <summary>Stand-in of a normal treasure hunt's record, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class UpdateTreasureHuntingNormalData
{
    public uint ActivityId;
    public int totalCount;
    public int curCount;
    public long lastUsedTime;
    public bool canUse;
    public bool canGet;
    public int dayUsedCount;
    public List<bool> isGetList = new();
    public List<TreasureItemData> TreasureItemDataList = new();
    public List<TreasureTotalRewardData> TotalRewardList = new();
}
