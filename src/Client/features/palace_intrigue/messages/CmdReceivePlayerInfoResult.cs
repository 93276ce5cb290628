using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Players' faction summaries (28, 20), raised under the code the message carries.</summary>
public sealed class CmdReceivePlayerInfoResult : ResponseToLs
{
    public CmdReceivePlayerInfoResult() : base(PlayerFactionInfoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = PlayerFactionInfoMessage.Response.Read(reader);
        var list = r.Players.Select(static p => new PlayerFactionInfo { playerId = p.PlayerId, factionName = p.FactionName, officialGrade = p.Grade }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().RefreshFactionInfo(list, r.Code);
    }
}
