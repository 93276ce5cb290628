/*
 * Hands a start answer to the shared DialogActivityData, with both counts and the raw state number
 * cast to KneadFaceErr without a range check.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A start's result (55, 21).</summary>
public sealed class ReceiveKneadFaceStartTeachingResponse : ResponseReader<KneadFaceStartTeachMessage.Response>
{
    protected override void Handle(KneadFaceStartTeachMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().StarTeach((KneadFaceErr)r.State, r.ActivityId, r.OperationCount, r.BuyedCount);
    }
}
