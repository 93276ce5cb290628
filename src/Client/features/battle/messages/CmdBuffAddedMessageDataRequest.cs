/*
 * Packs an owner and a buff id into a new writer, which is returned to the caller unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to put a buff on a unit (1, 126).</summary>
public sealed class CmdBuffAddedMessageDataRequest : RequestLogicCommand<CmdBuffAddedMessageDataRequest>, IRequestFactory<CmdBuffAddedMessageDataRequest>
{
    public static CmdBuffAddedMessageDataRequest Create() => new();

    public CmdBuffAddedMessageDataRequest() : base(BuffAddedMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint buffID, uint ownerId)
    {
        var writer = CreateNewWriter();
        // The owner goes first, unlike in the parameters; both are uint, so the compiler won't
        // catch a swap.
        BuffRequest.Write(writer, ownerId, buffID);
        return writer;
    }
}
