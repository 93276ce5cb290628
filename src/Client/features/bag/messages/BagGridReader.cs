using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The bag-grid push (4, 105): grids owned and purchases made, handed to the item data.</summary>
public sealed class BagGridReader : ResponseReader<BagGridMessage.Push>
{
    protected override void Handle(BagGridMessage.Push push)
    {
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateBagGrid(new BagGridData { Count = push.Count, BuyCount = push.BuyCount });
    }
}
