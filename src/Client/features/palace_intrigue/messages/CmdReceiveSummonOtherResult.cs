/*
 * Forwards the summons' state to DialogGongdouData in either case, but blanks the target's name on
 * failure.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The summons' result (28, 14): the name only when it succeeded.</summary>
public sealed class CmdReceiveSummonOtherResult : ResponseReader<SummonOtherMessage.Response>
{
    protected override void Handle(SummonOtherMessage.Response r)
    {
        // The raw number is compared with Succ before any name is passed on.
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnSummoneOther((SummonErrorState)r.State, r.State == SummonOtherMessage.Response.Succ ? r.TargetName : string.Empty);
    }
}
