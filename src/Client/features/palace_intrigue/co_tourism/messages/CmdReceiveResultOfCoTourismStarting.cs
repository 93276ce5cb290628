/*
 * Gives the start answer to DialogGongdouData.OnStarting, passing the start ticks beside the
 * result so that the countdown can be derived from them.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The start's answer (28, 50).</summary>
public sealed class CmdReceiveResultOfCoTourismStarting : ResponseReader<CoTourismStartMessage.Response>
{
    protected override void Handle(CoTourismStartMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnStarting((CoTourismState)r.Result, r.StartTicks);
    }
}
