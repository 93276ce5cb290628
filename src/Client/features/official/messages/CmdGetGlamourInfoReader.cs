/*
 * Hands the points to UpdateGlamour, which stores them in playerGlamour before it notifies, so
 * listeners already read the new value.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The glamour points (31, 6): change 5.</summary>
public sealed class CmdGetGlamourInfoReader : ResponseReader<GlamourInfoMessage.Response>
{
    protected override void Handle(GlamourInfoMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().UpdateGlamour(m.GlamourCount);
}
