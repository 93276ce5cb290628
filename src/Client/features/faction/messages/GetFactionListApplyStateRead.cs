using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The apply states of the listed factions (26, 131): a new map, change 22; a repeated id takes the later flag.</summary>
public sealed class GetFactionListApplyStateRead : ResponseToLs
{
    public GetFactionListApplyStateRead() : base(FactionApplyStateMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var states = new OrderedDictionary<ulong, bool>();
        foreach (var s in FactionApplyStateMessage.Response.Read(reader).States) states[s.FactionId] = s.Applied;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionListApplyState(states);
    }
}
