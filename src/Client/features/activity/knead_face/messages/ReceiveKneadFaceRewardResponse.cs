/*
 * Packs the reward answer into a KneadFaceRewardData, with the raw state number cast to
 * KneadFaceErr, and hands it to DialogActivityData whatever the state is.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An attempt's reward (55, 24).</summary>
public sealed class ReceiveKneadFaceRewardResponse : ResponseReader<KneadFaceGetRewardMessage.Response>
{
    protected override void Handle(KneadFaceGetRewardMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetKneadFaceReward(new KneadFaceRewardData { state = (KneadFaceErr)r.State, activityId = r.ActivityId, rewardId = r.RewardId, rewardCount = r.RewardCount });
    }
}
