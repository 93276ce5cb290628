namespace Client;

/// <summary>One online-reward activity's state: the activity, the time online as the server counts it, the tiers taken (by minutes).</summary>
[FeatureFace]
public sealed class OnlineRewardListData
{
    public uint ActivityId;
    public TimeSpan OnlineTime;
    public readonly Dictionary<uint, bool> DicOnlineReward = new();

    /// <summary>The client's stopwatch when the record was made from the server's answer.</summary>
    public readonly long ReadAtMs = ClientContext.Current.Clock.StopwatchMilliseconds();

    /// <summary>The time online now: the server's count plus the time since it was read, the role being online all along.</summary>
    public TimeSpan OnlineTimeNow() => OnlineTime + TimeSpan.FromMilliseconds(Math.Max(0, ClientContext.Current.Clock.StopwatchMilliseconds() - ReadAtMs));
}
