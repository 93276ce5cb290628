namespace Client;

/// <summary>Stand-in of one online-reward record until the login rewards land: the activity, the time online and the rewards taken.</summary>
[FeatureFace]
public sealed class OnlineRewardListData
{
    public uint ActivityId;
    public TimeSpan OnlineTime;
    public readonly Dictionary<uint, bool> DicOnlineReward = new();
}
