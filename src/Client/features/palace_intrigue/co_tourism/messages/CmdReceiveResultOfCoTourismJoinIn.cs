using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A seat taken or refused (28, 45).</summary>
public sealed class CmdReceiveResultOfCoTourismJoinIn : ResponseToLs
{
    public CmdReceiveResultOfCoTourismJoinIn() : base(CoTourismJoinMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismJoinMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().JoininRoom(r.HostId, r.ContentId, (CoTourismState)r.Result, TourismPartner.From(r.Partners), r.Participants);
    }
}
