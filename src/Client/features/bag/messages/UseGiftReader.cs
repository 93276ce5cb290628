using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The gift-use reply (4, 88): what the packs gave, handed to the item data as an item-use result.</summary>
public sealed class UseGiftReader : ResponseReader<UseGiftMessage.Response>
{
    protected override void Handle(UseGiftMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackUseItem(UseItemReader.ToUseItemData(m.Gains));
}
