using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The faction shop (26, 39): the list, or a purchase of units of an item.</summary>
public sealed class FactionShopMessageSend : RequestLogicCommand<FactionShopMessageSend>, IRequestFactory<FactionShopMessageSend>
{
    public static FactionShopMessageSend Create() => new();

    public FactionShopMessageSend() : base(FactionShopMessage.Id)
    {
    }

    /// <summary>The goods a purchase buys (its item id), set before the purchase is written.</summary>
    public uint item_Id;

    /// <summary>The units a purchase buys, set before the purchase is written.</summary>
    public uint inputField_Num;

    /// <summary>The request, not yet sent: the list request is its type alone, a purchase carries <see cref="item_Id"/> and <see cref="inputField_Num"/>.</summary>
    public AbstractBinaryMsgWriter Writer(FacShopMesageType messageType)
    {
        var writer = CreateNewWriter();
        new FactionShopMessage.Request((byte)messageType, item_Id, inputField_Num).Write(writer);
        return writer;
    }
}
