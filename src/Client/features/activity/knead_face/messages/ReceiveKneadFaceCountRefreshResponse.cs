using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's refresh of several knead-face activities' counts (55, 23).</summary>
public sealed class ReceiveKneadFaceCountRefreshResponse : ResponseToLs
{
    public ReceiveKneadFaceCountRefreshResponse() : base(KneadFaceCountRefreshMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = KneadFaceCountRefreshMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().RefreshCount(
            m.Counts.Select(static c => new KneadFaceData { ActivityId = c.ActivityId, OperationCount = c.OperationCount, buyedCount = c.BuyedCount }).ToList());
    }
}
