/*
 * Passes a decoded claim response to the shared DialogActivityData, casting the state number to
 * GetVipRewardState; a number without a name goes through unchanged.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A VIP day-reward claim's result (59, 5).</summary>
public sealed class ReceiveVipLevelGetRewardResult : ResponseReader<VipDayRewardGetRewardMessage.Response>
{
    protected override void Handle(VipDayRewardGetRewardMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().OnGetVipDayReward(r.ActivityId, r.Level, (GetVipRewardState)r.State, r.Claimed);
    }
}
