using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A purchase's result (55, 22).</summary>
public sealed class ReceiveKneadFaceAddCountResponse : ResponseToLs
{
    public ReceiveKneadFaceAddCountResponse() : base(KneadFaceAddCountMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = KneadFaceAddCountMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().BuyKneadFaceCount((KneadFaceErr)r.State, r.ActivityId, r.OperationCount, r.BuyedCount);
    }
}
