using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A start's result (55, 21).</summary>
public sealed class ReceiveKneadFaceStartTeachingResponse : ResponseToLs
{
    public ReceiveKneadFaceStartTeachingResponse() : base(KneadFaceStartTeachMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = KneadFaceStartTeachMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().StarTeach((KneadFaceErr)r.State, r.ActivityId, r.OperationCount, r.BuyedCount);
    }
}
