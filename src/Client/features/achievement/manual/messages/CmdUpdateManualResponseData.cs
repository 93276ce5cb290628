using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The manual's cards (12, 1) with the counts of all and of the owned cards.</summary>
public sealed class CmdUpdateManualResponseData : ResponseToLs
{
    public int TotalCardCount;
    public int CurOwnCount;
    public List<ManualCardData> ListManual = new();

    public CmdUpdateManualResponseData() : base(UpdateManualMessage.Id)
    {
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        var body = UpdateManualMessage.Response.Read(reader);
        (TotalCardCount, CurOwnCount) = (body.TotalCardCount, body.CurOwnCount);
        ListManual = new List<ManualCardData>();
        foreach (var c in body.Cards)
        {
            ListManual.Add(new ManualCardData
            {
                CardId = c.CardId, JobType = (emJobType)c.JobType, Quality = c.Quality, IsOwn = c.IsOwn,
                PieceId = c.PieceId, TotalPieceNum = c.TotalPieceNum, OwnPieceNum = c.OwnPieceNum,
            });
        }
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogManualData>().UpdateManual(this);
    }
}
