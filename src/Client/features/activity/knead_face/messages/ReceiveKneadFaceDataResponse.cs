using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A knead-face activity's counts (55, 20).</summary>
public sealed class ReceiveKneadFaceDataResponse : ResponseToLs
{
    public ReceiveKneadFaceDataResponse() : base(KneadFaceDataMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var c = KneadFaceDataMessage.Response.Read(reader).Counts;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().InitKneadFaceData(new KneadFaceData { ActivityId = c.ActivityId, OperationCount = c.OperationCount, buyedCount = c.BuyedCount });
    }
}
