/*
 * Turns each pushed count entry into a new KneadFaceData and hands DialogActivityData the finished
 * list in one call; redDot is not set here, so it starts false.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's refresh of several knead-face activities' counts (55, 23).</summary>
public sealed class ReceiveKneadFaceCountRefreshResponse : ResponseReader<KneadFaceCountRefreshMessage.Push>
{
    protected override void Handle(KneadFaceCountRefreshMessage.Push m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().RefreshCount(
            m.Counts.Select(static c => new KneadFaceData { ActivityId = c.ActivityId, OperationCount = c.OperationCount, buyedCount = c.BuyedCount }).ToList());
    }
}
