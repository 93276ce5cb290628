using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The host of a room started the outing (28, 91).</summary>
public sealed class CmdPartnersReceiveHostCoTourismStarted : ResponseReader<CoTourismStartedMessage.Push>
{
    protected override void Handle(CoTourismStartedMessage.Push r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveRoomStarted(r.HostId, r.EndTicks, r.Index);
    }
}
