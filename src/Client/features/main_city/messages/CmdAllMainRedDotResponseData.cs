using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Every main red dot (38, 2). The map of the main data is emptied and refilled; a repeated id
/// keeps its last state.
/// </summary>
public sealed class CmdAllMainRedDotResponseData : ResponseToLs
{
    public CmdAllMainRedDotResponseData() : base(AllMainRedDotMessage.Id)
    {
    }

    /// <summary>Reads the whole body first, so a short body leaves the map as it was.</summary>
    public void Read(AbstractBinaryMsgReader reader)
    {
        var body = AllMainRedDotMessage.Response.Read(reader);
        var map = ZRDataSubjectManager.Instance.GetData<DialogMainData>().DicMainRedDot;
        map.Clear();
        foreach (var dot in body.Dots) map[dot.Id] = dot.State;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateAllRedDot(this);
    }
}
