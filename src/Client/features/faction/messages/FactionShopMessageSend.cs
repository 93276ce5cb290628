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

    /// <summary>
    /// The request, not yet sent. The goods and units are arguments, not fields of the shared instance,
    /// which every client in the process uses: a field set for one would go out in another's purchase.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(FacShopMesageType messageType, uint item_Id = 0, uint inputField_Num = 0)
    {
        var writer = CreateNewWriter();
        new FactionShopMessage.Request((byte)messageType, item_Id, inputField_Num).Write(writer);
        return writer;
    }
}
