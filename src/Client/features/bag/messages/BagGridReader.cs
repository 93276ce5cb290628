using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The bag-grid push (4, 105): grids owned and purchases made, handed to the item data.</summary>
public sealed class BagGridReader : ResponseToLs
{
    public BagGridReader() : base(BagGridMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = BagGridMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateBagGrid(new BagGridData { Count = push.Count, BuyCount = push.BuyCount });
    }
}
