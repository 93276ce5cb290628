/*
 * Feeds a room-view reply to DialogGongdouData.ReviewRoomInfo: the room's ids, result, converted
 * seat list and count, then whether a partner is chosen, that partner's seat index and the start
 * ticks.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A room viewed (28, 38).</summary>
public sealed class CmdReceiveResultOfCoTourismReview : ResponseReader<CoTourismReviewMessage.Response>
{
    protected override void Handle(CoTourismReviewMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReviewRoomInfo(r.HostId, r.ContentId, (CoTourismState)r.Result, TourismPartner.From(r.Partners), r.Participants, r.Chosen, r.ChosenIndex, r.StartTicks);
    }
}
