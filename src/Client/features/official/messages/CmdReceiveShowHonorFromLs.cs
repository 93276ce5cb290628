using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An edict waits (31, 13): the old and new post, then change 11 with the player's name.</summary>
public sealed class CmdReceiveShowHonorFromLs : ResponseToLs
{
    public CmdReceiveShowHonorFromLs() : base(ShowHonorMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = ShowHonorMessage.Response.Read(reader);
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        (rank.oldOfficialId, rank.newOfficialId) = (body.OldOfficialId, body.NewOfficialId);
        rank.ShowOfficialImperialEdict(body.PlayerName);
    }
}
