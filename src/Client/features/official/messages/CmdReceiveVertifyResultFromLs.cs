using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The confirmed post and the road's states (31, 16): a new map in message order (a repeated post: the last wins, logged), change 13.</summary>
public sealed class CmdReceiveVertifyResultFromLs : ResponseToLs
{
    public CmdReceiveVertifyResultFromLs() : base(VerifyActualOfficialMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = VerifyActualOfficialMessage.Response.Read(reader);
        var rewards = new Dictionary<uint, ButtonReceiveStatus>();
        foreach (var r in body.Rewards)
        {
            if (rewards.ContainsKey(r.OfficialId)) GameDebugLog.LogWarning("official road lists post " + r.OfficialId + " twice");
            rewards[r.OfficialId] = (ButtonReceiveStatus)r.State;
        }
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        (rank.actualOfficialId, rank.officialRoadRewards) = (body.ActualOfficialId, rewards);
        rank.RefreshUIRoad((ResultType)body.Result);
    }
}
