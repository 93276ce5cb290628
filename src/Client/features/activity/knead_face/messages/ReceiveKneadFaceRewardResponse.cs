using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An attempt's reward (55, 24).</summary>
public sealed class ReceiveKneadFaceRewardResponse : ResponseToLs
{
    public ReceiveKneadFaceRewardResponse() : base(KneadFaceGetRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = KneadFaceGetRewardMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetKneadFaceReward(new KneadFaceRewardData { state = (KneadFaceErr)r.State, activityId = r.ActivityId, rewardId = r.RewardId, rewardCount = r.RewardCount });
    }
}
