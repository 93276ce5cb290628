namespace Client;

/// <summary>One online-reward activity's state: the activity, the time online as the server counts it, the tiers taken (by minutes).</summary>
[FeatureFace]
public sealed class OnlineRewardListData
{
    public uint ActivityId;
    public TimeSpan OnlineTime;
    public readonly Dictionary<uint, bool> DicOnlineReward = new();
}
