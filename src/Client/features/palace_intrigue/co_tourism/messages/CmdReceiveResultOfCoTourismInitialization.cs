/*
 * Unpacks the own-room reply for DialogGongdouData.OnInitialization, converting the partner record
 * to a TourismPartner and casting the result to CoTourismState; the time values pass on as raw
 * ticks.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The own room (28, 48).</summary>
public sealed class CmdReceiveResultOfCoTourismInitialization : ResponseReader<CoTourismInitiateMessage.Response>
{
    protected override void Handle(CoTourismInitiateMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnInitialization(TourismPartner.From(r.Partner), (CoTourismState)r.Result, r.StartTicks, r.StartWaitTicks, r.ContentId, r.LastCallTicks);
    }
}
