using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An edict waits (31, 13): the old and new post, then change 11 with the player's name.</summary>
public sealed class CmdReceiveShowHonorFromLs : ResponseReader<ShowHonorMessage.Response>
{
    protected override void Handle(ShowHonorMessage.Response body)
    {
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        (rank.oldOfficialId, rank.newOfficialId) = (body.OldOfficialId, body.NewOfficialId);
        rank.ShowOfficialImperialEdict(body.PlayerName);
    }
}
