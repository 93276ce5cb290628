using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The compose reply (4, 205): success, product and number, handed to the item data (also when it failed).</summary>
public sealed class ComposeItemReader : ResponseToLs
{
    public ComposeItemReader() : base(ComposeItemMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = ComposeItemMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateComposeItem(new ComposeItemData { Back = m.Back, ItemId = m.ItemId, Number = m.Number });
    }
}
