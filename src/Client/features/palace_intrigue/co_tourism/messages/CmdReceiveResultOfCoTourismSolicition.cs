/*
 * Relays the recruiting answer to DialogGongdouData.ReceiveSolicition with the call time in ticks,
 * the room's content id and the result cast to CoTourismState.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The recruit's answer (28, 37).</summary>
public sealed class CmdReceiveResultOfCoTourismSolicition : ResponseReader<CoTourismSolicitationMessage.Response>
{
    protected override void Handle(CoTourismSolicitationMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveSolicition(r.CallTicks, r.ContentId, (CoTourismState)r.Result);
    }
}
