/*
 * Copies one activity's counts from the reply into a new KneadFaceData for DialogActivityData;
 * redDot is not set here, so it starts false.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A knead-face activity's counts (55, 20).</summary>
public sealed class ReceiveKneadFaceDataResponse : ResponseReader<KneadFaceDataMessage.Response>
{
    protected override void Handle(KneadFaceDataMessage.Response m)
    {
        var c = m.Counts;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().InitKneadFaceData(new KneadFaceData { ActivityId = c.ActivityId, OperationCount = c.OperationCount, buyedCount = c.BuyedCount });
    }
}
