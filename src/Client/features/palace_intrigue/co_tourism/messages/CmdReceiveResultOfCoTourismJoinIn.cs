/*
 * Hands a join reply to DialogGongdouData.JoininRoom with the host and content ids that name the
 * room, the converted seat list and the participant count.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A seat taken or refused (28, 45).</summary>
public sealed class CmdReceiveResultOfCoTourismJoinIn : ResponseReader<CoTourismJoinMessage.Response>
{
    protected override void Handle(CoTourismJoinMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().JoininRoom(r.HostId, r.ContentId, (CoTourismState)r.Result, TourismPartner.From(r.Partners), r.Participants);
    }
}
