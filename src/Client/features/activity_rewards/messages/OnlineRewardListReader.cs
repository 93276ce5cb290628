/*
 * Gathers the online time and the claimed tiers into one record, complete before
 * UpdateOnlineRewardList receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An online-reward activity's state (61, 1): a new record for the activity data.</summary>
public sealed class OnlineRewardListReader : ResponseReader<OnlineRewardListMessage.Response>
{
    protected override void Handle(OnlineRewardListMessage.Response r)
    {
        // Negative ticks are raised to zero, so -5 gives TimeSpan.Zero, while 10,000,000 ticks
        // give one second.
        var data = new OnlineRewardListData { ActivityId = r.ActivityId, OnlineTime = TimeSpan.FromTicks(Math.Max(0, r.OnlineTime)) };
        foreach (var t in r.Tiers) data.DicOnlineReward[t.Condition] = t.Claimed;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateOnlineRewardList(data);
    }
}
