/*
 * Forwards the int result code through OfficialApplyResult, which keeps no copy, so the code lives
 * only in the change's payload.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An application's result code (31, 7): change 6.</summary>
public sealed class CmdReceiveEntryForThisOfficialResult : ResponseReader<EntryForOfficialMessage.Response>
{
    protected override void Handle(EntryForOfficialMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().OfficialApplyResult(m.FailResult);
}
