using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A VIP day-reward claim's result (59, 5).</summary>
public sealed class ReceiveVipLevelGetRewardResult : ResponseToLs
{
    public ReceiveVipLevelGetRewardResult() : base(VipDayRewardGetRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = VipDayRewardGetRewardMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().OnGetVipDayReward(r.ActivityId, r.Level, (GetVipRewardState)r.State, r.Claimed);
    }
}
