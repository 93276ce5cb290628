using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The apply states of the listed factions (26, 131): a new map, change 22; a repeated id takes the later flag.</summary>
public sealed class GetFactionListApplyStateRead : ResponseReader<FactionApplyStateMessage.Response>
{
    protected override void Handle(FactionApplyStateMessage.Response m)
    {
        var states = new OrderedDictionary<ulong, bool>();
        foreach (var s in m.States) states[s.FactionId] = s.Applied;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionListApplyState(states);
    }
}
