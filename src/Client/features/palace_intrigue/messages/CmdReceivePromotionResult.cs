using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The promotion's result (28, 11): empty target and grade 0 unless it succeeded.</summary>
public sealed class CmdReceivePromotionResult : ResponseReader<PromotionOtherMessage.Response>
{
    protected override void Handle(PromotionOtherMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnTiba((PromotionErrorState)r.Result, r.FriendName, r.FriendId, r.Grade);
    }
}
