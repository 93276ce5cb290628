using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the own faction's event log (26, 38).</summary>
public sealed class FactionEventListSend : RequestLogicCommand<FactionEventListSend>, IRequestFactory<FactionEventListSend>
{
    public static FactionEventListSend Create() => new();

    public FactionEventListSend() : base(FactionEventListMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FactionEventListMessage.Request().Write(writer);
        return writer;
    }
}
