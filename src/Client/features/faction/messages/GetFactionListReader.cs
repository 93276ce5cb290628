using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The faction list (26, 31): a new map in message order (a repeated id keeps its first place and
/// takes the later values), change 3, then at once the apply states are asked for (26, 131).
/// </summary>
public sealed class GetFactionListReader : ResponseReader<FactionListMessage.Response>
{
    protected override void Handle(FactionListMessage.Response m)
    {
        var data = new OrderedDictionary<ulong, FactionListData>();
        foreach (var f in m.Factions)
            data[f.FactionOnlyId] = new FactionListData
            {
                factionOnlyId = f.FactionOnlyId, factionName = f.Name, factionGrade = f.Grade, factionCurNum = f.CurNum, factionSumNum = f.SumNum,
                factionLeaderName = f.LeaderName, factionPurpose = f.Purpose, contribution = f.Contribution,
            };
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionList(data);
        ClientContext.Send(GetFactionListApplyStateSend.Instance.Writer());
    }
}
