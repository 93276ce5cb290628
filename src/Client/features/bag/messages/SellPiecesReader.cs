using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The piece-sale reply (4, 90): what the sale gave, handed to the item data.</summary>
public sealed class SellPiecesReader : ResponseReader<SellPiecesMessage.Response>
{
    protected override void Handle(SellPiecesMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackSellPieces(UseItemReader.ToUseItemData(m.Gains));
}
