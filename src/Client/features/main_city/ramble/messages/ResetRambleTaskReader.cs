/*
 * Passes the server's reset result to DialogCompanionData; the cast does not check that the number
 * is a named RambleResetResult.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a stroll reset (33, 4).</summary>
public sealed class ResetRambleTaskReader : ResponseReader<ResetRambleTaskMessage.Response>
{
    protected override void Handle(ResetRambleTaskMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().ResetRambleData((RambleResetResult)m.Result);
}
