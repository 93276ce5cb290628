/*
 * Passes the result to DialogGongdouData, casting the kind and result numbers to enums; the casts
 * do not check that a number is defined.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A generic action's result (28, 1).</summary>
public sealed class CmdGongdouMessageDataResponse : ResponseReader<GongdouMessage.Response>
{
    protected override void Handle(GongdouMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().GongdouResult((GongDouType)r.Kind, r.Remaining, (HaremFightError)r.Result, r.Merit, r.TargetName, r.TargetId);
    }
}
