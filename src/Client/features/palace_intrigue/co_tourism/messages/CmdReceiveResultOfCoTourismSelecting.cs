/*
 * Delivers the answer to a partner choice to DialogGongdouData.ReceiveSelecting; the converted
 * partner carries only id, name, seat and head ids, its other fields keeping their defaults.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The partner chosen or refused (28, 47).</summary>
public sealed class CmdReceiveResultOfCoTourismSelecting : ResponseReader<CoTourismSelectMessage.Response>
{
    protected override void Handle(CoTourismSelectMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReceiveSelecting(TourismPartner.From(r.Partner), (CoTourismState)r.Result);
    }
}
