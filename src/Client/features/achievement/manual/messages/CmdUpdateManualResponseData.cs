/*
 * Turns the server's card list into ManualCardData entries and hands itself to DialogManualData,
 * which sorts them and notifies the screen.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The manual's cards (12, 1) with the counts of all and of the owned cards.</summary>
public sealed class CmdUpdateManualResponseData : ResponseReader<UpdateManualMessage.Response>
{
    public int TotalCardCount;
    public int CurOwnCount;
    public List<ManualCardData> ListManual = new();

    protected override void Handle(UpdateManualMessage.Response body)
    {
        (TotalCardCount, CurOwnCount) = (body.TotalCardCount, body.CurOwnCount);
        // Each reply gets its own list, because DialogManualData keeps this one and sorts it in
        // place.
        ListManual = new List<ManualCardData>();
        foreach (var c in body.Cards)
        {
            ListManual.Add(new ManualCardData
            {
                CardId = c.CardId, JobType = (emJobType)c.JobType, Quality = c.Quality, IsOwn = c.IsOwn,
                PieceId = c.PieceId, TotalPieceNum = c.TotalPieceNum, OwnPieceNum = c.OwnPieceNum,
            });
        }
        // Comes last, since UpdateManual reads the counts and the list at once.
        ZRDataSubjectManager.Instance.GetData<DialogManualData>().UpdateManual(this);
    }
}
