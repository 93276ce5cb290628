/*
 * Stores the answer in its own fields first, then passes itself as the change's payload, so
 * listeners read the result and the post from this object.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A road reward's answer (31, 17): kept on this object, change 14.</summary>
public sealed class CmdReceiveRewardResultFromLs : ResponseReader<RoadRewardMessage.Response>
{
    public ResultType result;
    public uint rewardOfficialId;

    protected override void Handle(RoadRewardMessage.Response body)
    {
        (result, rewardOfficialId) = ((ResultType)body.Result, body.RewardOfficialId);
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().ReceiveOfficialReward(this);
    }
}
