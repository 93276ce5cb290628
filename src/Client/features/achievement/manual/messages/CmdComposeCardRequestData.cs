/*
 * Builds the request that asks the server to compose one card; the manual's compose buttons pass
 * the writer to ClientContext.Send, and the card id lives only in that writer, not in the shared
 * instance.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Composes a manual card from its pieces (12, 2).</summary>
public sealed class CmdComposeCardRequestData : RequestLogicCommand<CmdComposeCardRequestData>, IRequestFactory<CmdComposeCardRequestData>
{
    public static CmdComposeCardRequestData Create() => new();

    public CmdComposeCardRequestData() : base(ComposeCardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint cardId)
    {
        var writer = CreateNewWriter();
        new ComposeCardMessage.Request(cardId).Write(writer);
        return writer;
    }
}
