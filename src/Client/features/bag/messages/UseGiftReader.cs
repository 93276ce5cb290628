using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The gift-use reply (4, 88): what the packs gave, handed to the item data as an item-use result.</summary>
public sealed class UseGiftReader : ResponseToLs
{
    public UseGiftReader() : base(UseGiftMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().BackUseItem(UseItemReader.ToUseItemData(UseGiftMessage.Response.Read(reader).Gains));
}
