using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks the impeachment's state, starts one or approves one (26, 55).</summary>
public sealed class FactionAccuseMessageSend : RequestLogicCommand<FactionAccuseMessageSend>, IRequestFactory<FactionAccuseMessageSend>
{
    public static FactionAccuseMessageSend Create() => new();

    public FactionAccuseMessageSend() : base(FactionAccuseMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(AccuseMessageType messageType)
    {
        var writer = CreateNewWriter();
        new FactionAccuseMessage.Request((byte)messageType).Write(writer);
        return writer;
    }
}
