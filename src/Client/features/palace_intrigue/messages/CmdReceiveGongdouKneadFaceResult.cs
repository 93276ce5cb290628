using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The duel request's result (28, 44).</summary>
public sealed class CmdReceiveGongdouKneadFaceResult : ResponseToLs
{
    public CmdReceiveGongdouKneadFaceResult() : base(KneadFaceMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = KneadFaceMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGongdouKneadFace((GongdouKneadFaceErrorState)r.Result, r.TargetName, r.TargetId, (emSexType)r.Gender, r.Merit);
    }
}
