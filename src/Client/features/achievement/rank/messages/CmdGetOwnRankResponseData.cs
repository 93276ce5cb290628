using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The player's own places (22, 3), board by board.</summary>
public sealed class CmdGetOwnRankResponseData : ResponseToLs
{
    public readonly List<OwnRankData> ListOwnRankData = new();

    public CmdGetOwnRankResponseData() : base(OwnRankMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ListOwnRankData.Clear();
        foreach (var e in OwnRankMessage.Response.Read(reader).Ranks)
            ListOwnRankData.Add(new OwnRankData { RankId = e.RankId, Ranking = e.Ranking });
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().GetOwnRank(this);
    }
}
