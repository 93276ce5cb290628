using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The host of a room started the outing (28, 91).</summary>
public sealed class CmdPartnersReceiveHostCoTourismStarted : ResponseToLs
{
    public CmdPartnersReceiveHostCoTourismStarted() : base(CoTourismStartedMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismStartedMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveRoomStarted(r.HostId, r.EndTicks, r.Index);
    }
}
