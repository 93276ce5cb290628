using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The own room (28, 48).</summary>
public sealed class CmdReceiveResultOfCoTourismInitialization : ResponseToLs
{
    public CmdReceiveResultOfCoTourismInitialization() : base(CoTourismInitiateMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismInitiateMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnInitialization(TourismPartner.From(r.Partner), (CoTourismState)r.Result, r.StartTicks, r.StartWaitTicks, r.ContentId, r.LastCallTicks);
    }
}
