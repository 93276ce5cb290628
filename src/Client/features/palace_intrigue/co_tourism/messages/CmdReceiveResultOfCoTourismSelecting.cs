using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The partner chosen or refused (28, 47).</summary>
public sealed class CmdReceiveResultOfCoTourismSelecting : ResponseToLs
{
    public CmdReceiveResultOfCoTourismSelecting() : base(CoTourismSelectMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismSelectMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveSelecting(TourismPartner.From(r.Partner), (CoTourismState)r.Result);
    }
}
