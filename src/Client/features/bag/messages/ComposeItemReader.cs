using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The compose reply (4, 205): success, product and number, handed to the item data (also when it failed).</summary>
public sealed class ComposeItemReader : ResponseReader<ComposeItemMessage.Response>
{
    protected override void Handle(ComposeItemMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateComposeItem(new ComposeItemData { Back = m.Back, ItemId = m.ItemId, Number = m.Number });
    }
}
