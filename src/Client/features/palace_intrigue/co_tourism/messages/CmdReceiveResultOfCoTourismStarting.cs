using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The start's answer (28, 50).</summary>
public sealed class CmdReceiveResultOfCoTourismStarting : ResponseToLs
{
    public CmdReceiveResultOfCoTourismStarting() : base(CoTourismStartMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismStartMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnStarting((CoTourismState)r.Result, r.StartTicks);
    }
}
