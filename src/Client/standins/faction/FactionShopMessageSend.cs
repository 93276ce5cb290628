using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: faction shop request with its message type (26, 39).</summary>
public sealed class FactionShopMessageSend : RequestLogicCommand<FactionShopMessageSend>
{
    public FactionShopMessageSend() : base(FactionShopMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(FactionShopMessageType messageType)
    {
        var writer = CreateNewWriter();
        new FactionShopMessage.Request((byte)messageType).Write(writer);
        return writer;
    }
}
