namespace Client;

/// <summary>Stand-in of one VIP daily-reward record: taken by VIP level, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class VipDayRewardListData
{
    public uint ActivityId;
    public Dictionary<uint, bool> DayRewardDict = new();
}
