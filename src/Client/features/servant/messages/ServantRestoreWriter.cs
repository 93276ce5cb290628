/*
 * Builds the servant reset request from a restore type and a servant id, and returns the filled
 * message writer to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Resets a servant (10, 597), for free or for gold.</summary>
public sealed class ServantRestoreWriter : RequestLogicCommand<ServantRestoreWriter>, IRequestFactory<ServantRestoreWriter>
{
    public static ServantRestoreWriter Create() => new();

    public ServantRestoreWriter() : base(ServantRestoreMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ServantRestoreType type, uint servantId)
    {
        var writer = CreateNewWriter();
        // The type travels as one byte, so its values must stay within 0 to 255.
        new ServantRestoreMessage.Request((byte)type, servantId).Write(writer);
        return writer;
    }
}
