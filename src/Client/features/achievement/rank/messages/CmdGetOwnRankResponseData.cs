/*
 * Rebuilds the list of the player's places from each answer, in the server's order, then hands the
 * whole reader to DialogRankData.GetOwnRank, so the list must be filled first.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The player's own places (22, 3), board by board.</summary>
public sealed class CmdGetOwnRankResponseData : ResponseReader<OwnRankMessage.Response>
{
    public readonly List<OwnRankData> ListOwnRankData = new();

    protected override void Handle(OwnRankMessage.Response m)
    {
        ListOwnRankData.Clear();
        foreach (var e in m.Ranks)
            ListOwnRankData.Add(new OwnRankData { RankId = e.RankId, Ranking = e.Ranking });
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().GetOwnRank(this);
    }
}
