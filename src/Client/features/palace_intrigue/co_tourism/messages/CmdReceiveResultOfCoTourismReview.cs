using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A room viewed (28, 38).</summary>
public sealed class CmdReceiveResultOfCoTourismReview : ResponseToLs
{
    public CmdReceiveResultOfCoTourismReview() : base(CoTourismReviewMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismReviewMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ReviewRoomInfo(r.HostId, r.ContentId, (CoTourismState)r.Result, TourismPartner.From(r.Partners), r.Participants, r.Chosen, r.ChosenIndex, r.StartTicks);
    }
}
