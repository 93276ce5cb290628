/*
 * Casts the result and gender numbers to their enums and forwards them with the target and the
 * merit to DialogGongdouData, whatever the result.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The duel request's result (28, 44).</summary>
public sealed class CmdReceiveGongdouKneadFaceResult : ResponseReader<KneadFaceMessage.Response>
{
    protected override void Handle(KneadFaceMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnGongdouKneadFace((GongdouKneadFaceErrorState)r.Result, r.TargetName, r.TargetId, (emSexType)r.Gender, r.Merit);
    }
}
