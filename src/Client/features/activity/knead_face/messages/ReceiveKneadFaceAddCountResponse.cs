/*
 * Hands a purchase answer to the shared DialogActivityData, casting the raw state number to
 * KneadFaceErr without checking that the value is defined.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A purchase's result (55, 22).</summary>
public sealed class ReceiveKneadFaceAddCountResponse : ResponseReader<KneadFaceAddCountMessage.Response>
{
    protected override void Handle(KneadFaceAddCountMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().BuyKneadFaceCount((KneadFaceErr)r.State, r.ActivityId, r.OperationCount, r.BuyedCount);
    }
}
