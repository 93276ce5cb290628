using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: faction shop request with its message type (26, 39).</summary>
public sealed class FactionShopMessageSend : RequestLogicCommand<FactionShopMessageSend>
{
    public FactionShopMessageSend() : base(26, 39)
    {
    }

    public AbstractBinaryMsgWriter Writer(FactionShopMessageType messageType)
    {
        var writer = CreateNewWriter();
        writer.WriteUint8((byte)messageType);
        return writer;
    }
}
