/*
 * Hands the reply's taken flag to DialogGongdouData, then calls CountLeftRefresh, in that order so
 * the recount follows the new state.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The salary state (28, 5): taken or not.</summary>
public sealed class CmdCanGetSalaryResultResponse : ResponseReader<CheckCanGetSalaryMessage.Response>
{
    protected override void Handle(CheckCanGetSalaryMessage.Response m)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        data.RefreshSalaryResult(m.Taken);
        data.CountLeftRefresh();
    }
}
