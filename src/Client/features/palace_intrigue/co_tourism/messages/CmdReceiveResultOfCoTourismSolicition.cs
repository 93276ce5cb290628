using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The recruit's answer (28, 37).</summary>
public sealed class CmdReceiveResultOfCoTourismSolicition : ResponseToLs
{
    public CmdReceiveResultOfCoTourismSolicition() : base(CoTourismSolicitationMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismSolicitationMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveSolicition(r.CallTicks, r.ContentId, (CoTourismState)r.Result);
    }
}
