using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// Every main red dot (38, 2). The map of the main data is emptied and refilled; a repeated id
/// keeps its last state.
/// </summary>
public sealed class CmdAllMainRedDotResponseData : ResponseReader<AllMainRedDotMessage.Response>
{
    /// <summary>Reads the whole body first, so a short body leaves the map as it was.</summary>

    protected override void Handle(AllMainRedDotMessage.Response body)
    {
        var map = ZRDataSubjectManager.Instance.GetData<DialogMainData>().DicMainRedDot;
        map.Clear();
        foreach (var dot in body.Dots) map[dot.Id] = dot.State;
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateAllRedDot(this);
    }
}
