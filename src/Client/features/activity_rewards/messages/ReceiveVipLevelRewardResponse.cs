using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A VIP day-reward activity's claimed levels (59, 4): a new map for the activity data.</summary>
public sealed class ReceiveVipLevelRewardResponse : ResponseReader<VipDayRewardListMessage.Response>
{
    protected override void Handle(VipDayRewardListMessage.Response r)
    {
        var levels = new Dictionary<uint, bool>();
        foreach (var t in r.Levels) levels[t.Condition] = t.Claimed;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateVipLevelReward(r.ActivityId, levels);
    }
}
