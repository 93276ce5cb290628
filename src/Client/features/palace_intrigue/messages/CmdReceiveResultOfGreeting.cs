/*
 * Casts the result number to GreetingState and forwards it with the target and the merit; failures
 * take the same path.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The greeting's result (28, 40).</summary>
public sealed class CmdReceiveResultOfGreeting : ResponseReader<GreetingMessage.Response>
{
    protected override void Handle(GreetingMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGreeting((GreetingState)r.Result, r.TargetId, r.TargetName, r.Merit);
    }
}
