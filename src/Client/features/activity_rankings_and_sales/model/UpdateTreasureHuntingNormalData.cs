namespace Client;

/// <summary>A normal treasure hunt's state as the activity data model keeps it; <see cref="lastUsedTime"/> is a server time value (0: never drawn).</summary>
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
