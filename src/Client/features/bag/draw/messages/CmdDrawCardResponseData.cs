using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A draw's result (11, 2): the draw-table rows of new cards, owned cards and pieces or items.</summary>
public sealed class CmdDrawCardResponseData : ResponseToLs
{
    public FirstDrawType Pub_FirstDrawType;
    public DrawCardReturnCode ReturnCode;
    public bool IsBuyMoney;
    public DrawCardType DrawCardType;
    public uint DrawCount;
    public int ItemNum;
    public int NewCardNum;
    public int OldCardNum;
    public int PieceNum;
    public readonly List<uint> NewTableId = new();
    public readonly List<uint> OldTableId = new();
    public readonly List<uint> PieceTableId = new();
    public uint RewardNum;

    public CmdDrawCardResponseData() : base(DrawCardMessage.Id)
    {
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        var body = DrawCardMessage.Response.Read(reader);
        Pub_FirstDrawType = (FirstDrawType)body.FirstDrawType;
        ReturnCode = (DrawCardReturnCode)body.ReturnCode;
        if (ReturnCode != DrawCardReturnCode.VALID) return;
        (IsBuyMoney, DrawCardType, DrawCount, ItemNum, RewardNum) = (body.IsBuyMoney, (DrawCardType)body.DrawCardType, body.DrawCount, body.ItemNum, body.RewardNum);
        (NewCardNum, OldCardNum, PieceNum) = (body.NewTableId.Count, body.OldTableId.Count, body.PieceTableId.Count);
        NewTableId.Clear();
        NewTableId.AddRange(body.NewTableId);
        OldTableId.Clear();
        OldTableId.AddRange(body.OldTableId);
        PieceTableId.Clear();
        PieceTableId.AddRange(body.PieceTableId);
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().DrawCard(this);
    }
}
