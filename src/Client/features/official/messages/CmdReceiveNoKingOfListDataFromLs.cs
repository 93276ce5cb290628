/*
 * Raises a change without payload; ShowNoDataTips leaves curPeriodHuangBangList as it was, so an
 * earlier list stays there.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>No imperial list (31, 9): change 8.</summary>
public sealed class CmdReceiveNoKingOfListDataFromLs : ResponseReader<NoKingOfListMessage.Push>
{
    protected override void Handle(NoKingOfListMessage.Push body)
    {
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().ShowNoDataTips();
    }
}
