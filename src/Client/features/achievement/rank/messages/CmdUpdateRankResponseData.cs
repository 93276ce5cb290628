using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A board's list (22, 2): its code and, when valid, the board with its present entries in the order read.</summary>
public sealed class CmdUpdateRankResponseData : ResponseToLs
{
    public UpdateRankListReturnCode ReturnCode = UpdateRankListReturnCode.VALID;
    public SingleRankData SingleRankData = new();

    public CmdUpdateRankResponseData() : base(UpdateRankMessage.Id)
    {
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        var body = UpdateRankMessage.Response.Read(reader);
        ReturnCode = (UpdateRankListReturnCode)body.ReturnCode;
        SingleRankData = new SingleRankData { RankType = (emRankType)body.RankType, RankId = body.RankId, Version = body.Version };
        foreach (var e in body.List)
        {
            if (e?.Role is { } role) SingleRankData.ListSingleRank.Add(RankInfo.Of(role));
            else if (e?.Faction is { } faction) SingleRankData.ListSingleRank.Add(RankInfo.Of(faction));
            else if (e is { Empty: true }) SingleRankData.ListSingleRank.Add(new RankInfo());
        }
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().UpdateRank(this);
    }
}
