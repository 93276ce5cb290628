using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A VIP day-reward activity's claimed levels (59, 4): a new map for the activity data.</summary>
public sealed class ReceiveVipLevelRewardResponse : ResponseToLs
{
    public ReceiveVipLevelRewardResponse() : base(VipDayRewardListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = VipDayRewardListMessage.Response.Read(reader);
        var levels = new Dictionary<uint, bool>();
        foreach (var t in r.Levels) levels[t.Condition] = t.Claimed;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateVipLevelReward(r.ActivityId, levels);
    }
}
