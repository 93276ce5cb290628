/*
 * Turns each player in the reply into a PlayerFactionInfo and hands the list to DialogGongdouData
 * with the reply's code.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Players' faction summaries (28, 20), raised under the code the message carries.</summary>
public sealed class CmdReceivePlayerInfoResult : ResponseReader<PlayerFactionInfoMessage.Response>
{
    protected override void Handle(PlayerFactionInfoMessage.Response r)
    {
        // ToList builds the entries at once, in the reply's order; no players gives an empty list.
        var list = r.Players.Select(static p => new PlayerFactionInfo { playerId = p.PlayerId, factionName = p.FactionName, officialGrade = p.Grade }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().RefreshFactionInfo(list, r.Code);
    }
}
