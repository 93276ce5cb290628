using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Leaves, dissolves or keeps the faction (26, 40): u8 the operation.</summary>
public sealed class ExitOrDissolveOrCancelSend : RequestLogicCommand<ExitOrDissolveOrCancelSend>, IRequestFactory<ExitOrDissolveOrCancelSend>
{
    public static ExitOrDissolveOrCancelSend Create() => new();

    public ExitOrDissolveOrCancelSend() : base(ExitOrDissolveMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(FactionMessageType messageType)
    {
        var writer = CreateNewWriter();
        new ExitOrDissolveMessage.Request((byte)messageType).Write(writer);
        return writer;
    }
}
