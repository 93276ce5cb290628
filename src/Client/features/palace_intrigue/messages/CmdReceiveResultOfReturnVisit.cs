using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The return visit's result (28, 96).</summary>
public sealed class CmdReceiveResultOfReturnVisit : ResponseToLs
{
    public CmdReceiveResultOfReturnVisit() : base(ReturnVisitMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = ReturnVisitMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().VisitReturn(r.Remaining, r.Visited);
    }
}
