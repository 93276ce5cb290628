/*
 * Casts the result and hands it to PromoteResult, which stores it in promoteResult, the field
 * battle results also use, before notifying.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An examination's promotion result (31, 3): change 2.</summary>
public sealed class PromoteEntryResultToLsReader : ResponseReader<PromoteEntryResultMessage.Response>
{
    protected override void Handle(PromoteEntryResultMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().PromoteResult((em_promoteResult)m.Result);
}
