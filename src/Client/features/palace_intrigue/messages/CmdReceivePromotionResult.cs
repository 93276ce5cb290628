using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The promotion's result (28, 11): empty target and grade 0 unless it succeeded.</summary>
public sealed class CmdReceivePromotionResult : ResponseToLs
{
    public CmdReceivePromotionResult() : base(PromotionOtherMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = PromotionOtherMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnTiba((PromotionErrorState)r.Result, r.FriendName, r.FriendId, r.Grade);
    }
}
