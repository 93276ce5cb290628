/*
 * Forwards the summoner's name to DialogGongdouData.BeSummoned and keeps nothing itself.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Somebody summoned the player (28, 15, pushed).</summary>
public sealed class CmdReceiveRBeSummonedResult : ResponseReader<BeSummonedMessage.Push>
{
    protected override void Handle(BeSummonedMessage.Push m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().BeSummoned(m.SummonerName);
    }
}
