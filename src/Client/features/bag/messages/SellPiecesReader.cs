using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The piece-sale reply (4, 90): what the sale gave, handed to the item data.</summary>
public sealed class SellPiecesReader : ResponseToLs
{
    public SellPiecesReader() : base(SellPiecesMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackSellPieces(UseItemReader.ToUseItemData(SellPiecesMessage.Response.Read(reader).Gains));
}
