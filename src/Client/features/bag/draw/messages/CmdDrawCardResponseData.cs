/*
 * Copies a draw's result into fields and lists, then passes itself to DialogDrawCardData.DrawCard,
 * which stores the result or reports the refusal.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A draw's result (11, 2): the draw-table rows of new cards, owned cards and pieces or items.</summary>
public sealed class CmdDrawCardResponseData : ResponseReader<DrawCardMessage.Response>
{
    public FirstDrawType Pub_FirstDrawType;
    public DrawCardReturnCode ReturnCode;
    public bool IsBuyMoney;
    public DrawCardType DrawCardType;
    public uint DrawCount;
    /// <summary>
    /// Goes into the player action record of a single draw: a normal draw with 1 here is recorded
    /// as "500103+1".
    /// </summary>
    public int ItemNum;
    public int NewCardNum;
    public int OldCardNum;
    public int PieceNum;
    public readonly List<uint> NewTableId = new();
    public readonly List<uint> OldTableId = new();
    public readonly List<uint> PieceTableId = new();
    public uint RewardNum;

    protected override void Handle(DrawCardMessage.Response body)
    {
        Keep(body);
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().DrawCard(this);
    }

    private void Keep(DrawCardMessage.Response body)
    {
        Pub_FirstDrawType = (FirstDrawType)body.FirstDrawType;
        ReturnCode = (DrawCardReturnCode)body.ReturnCode;
        // A refused draw fills only the first-draw mark and the code; the other fields keep what
        // they held, so ReturnCode must be tested before they are read.
        if (ReturnCode != DrawCardReturnCode.VALID) return;
        (IsBuyMoney, DrawCardType, DrawCount, ItemNum, RewardNum) = (body.IsBuyMoney, (DrawCardType)body.DrawCardType, body.DrawCount, body.ItemNum, body.RewardNum);
        (NewCardNum, OldCardNum, PieceNum) = (body.NewTableId.Count, body.OldTableId.Count, body.PieceTableId.Count);
        // The lists live as long as the reader, so each is cleared first; otherwise a second
        // result would be added to the earlier one.
        NewTableId.Clear();
        NewTableId.AddRange(body.NewTableId);
        OldTableId.Clear();
        OldTableId.AddRange(body.OldTableId);
        PieceTableId.Clear();
        PieceTableId.AddRange(body.PieceTableId);
    }
}
