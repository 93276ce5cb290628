/*
 * Forwards the remaining count and the visited entries to DialogGongdouData.VisitReturn without
 * changing either.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The return visit's result (28, 96).</summary>
public sealed class CmdReceiveResultOfReturnVisit : ResponseReader<ReturnVisitMessage.Response>
{
    protected override void Handle(ReturnVisitMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().VisitReturn(r.Remaining, r.Visited);
    }
}
