using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The greeting's result (28, 40).</summary>
public sealed class CmdReceiveResultOfGreeting : ResponseToLs
{
    public CmdReceiveResultOfGreeting() : base(GreetingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = GreetingMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGreeting((GreetingState)r.Result, r.TargetId, r.TargetName, r.Merit);
    }
}
