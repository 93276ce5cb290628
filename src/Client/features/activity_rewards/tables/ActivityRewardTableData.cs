namespace Client;

/// <summary>Every reward tier of one activity, by condition in the order the conditions first appeared.</summary>
[FeatureFace]
public sealed class ActivityRewardTableData
{
    public uint Id;
    public OrderedDictionary<uint, ActivityTypeRewardTableData> DicActivityRewardType = new();
}
