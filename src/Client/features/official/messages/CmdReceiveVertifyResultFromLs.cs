using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The confirmed post and the road's states (31, 16): a new map in message order (a repeated post: the last wins, logged), change 13.</summary>
public sealed class CmdReceiveVertifyResultFromLs : ResponseReader<VerifyActualOfficialMessage.Response>
{
    protected override void Handle(VerifyActualOfficialMessage.Response body)
    {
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
