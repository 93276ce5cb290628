using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A road reward's answer (31, 17): kept on this object, change 14.</summary>
public sealed class CmdReceiveRewardResultFromLs : ResponseToLs
{
    public ResultType result;
    public uint rewardOfficialId;

    public CmdReceiveRewardResultFromLs() : base(RoadRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = RoadRewardMessage.Response.Read(reader);
        (result, rewardOfficialId) = ((ResultType)body.Result, body.RewardOfficialId);
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().ReceiveOfficialReward(this);
    }
}
