using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The grid-purchase reply (4, 115): the result byte, handed to the item data.</summary>
public sealed class BuyBagGridReader : ResponseReader<BuyBagGridMessage.Response>
{
    protected override void Handle(BuyBagGridMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackBuyGrid(m.Result);
}
