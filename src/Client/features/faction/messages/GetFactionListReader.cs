using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The faction list (26, 31): a new map in message order (a repeated id keeps its first place and
/// takes the later values), change 3, then at once the apply states are asked for (26, 131).
/// </summary>
public sealed class GetFactionListReader : ResponseToLs
{
    public GetFactionListReader() : base(FactionListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var data = new OrderedDictionary<ulong, FactionListData>();
        foreach (var f in FactionListMessage.Response.Read(reader).Factions)
            data[f.FactionOnlyId] = new FactionListData
            {
                factionOnlyId = f.FactionOnlyId, factionName = f.Name, factionGrade = f.Grade, factionCurNum = f.CurNum, factionSumNum = f.SumNum,
                factionLeaderName = f.LeaderName, factionPurpose = f.Purpose, contribution = f.Contribution,
            };
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionList(data);
        ClientContext.Send(GetFactionListApplyStateSend.Instance.Writer());
    }
}
