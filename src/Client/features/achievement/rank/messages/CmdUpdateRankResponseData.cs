/*
 * Turns the reply's body into a SingleRankData and hands itself to DialogRankData, which stores
 * the board only when the code is VALID and notifies listeners either way.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A board's list (22, 2): its code and, when valid, the board with its present entries in the order read.</summary>
public sealed class CmdUpdateRankResponseData : ResponseReader<UpdateRankMessage.Response>
{
    public UpdateRankListReturnCode ReturnCode = UpdateRankListReturnCode.VALID;
    public SingleRankData SingleRankData = new();

    protected override void Handle(UpdateRankMessage.Response body)
    {
        ReturnCode = (UpdateRankListReturnCode)body.ReturnCode;
        SingleRankData = new SingleRankData { RankType = (emRankType)body.RankType, RankId = body.RankId, Version = body.Version };
        foreach (var e in body.Entries)
        {
            // A role wins over a faction when both are present. An entry with neither becomes a
            // blank RankInfo if marked Empty, so it keeps its position in the list; otherwise it
            // is dropped.
            if (e?.Role is { } role) SingleRankData.ListSingleRank.Add(RankInfo.Of(role));
            else if (e?.Faction is { } faction) SingleRankData.ListSingleRank.Add(RankInfo.Of(faction));
            else if (e is { Empty: true }) SingleRankData.ListSingleRank.Add(new RankInfo());
        }
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().UpdateRank(this);
    }
}
