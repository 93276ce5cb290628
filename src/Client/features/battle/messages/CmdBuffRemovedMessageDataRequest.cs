/*
 * Builds the message that names a buff and its owner, and leaves sending it to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to end a unit's buff (1, 129).</summary>
public sealed class CmdBuffRemovedMessageDataRequest : RequestLogicCommand<CmdBuffRemovedMessageDataRequest>, IRequestFactory<CmdBuffRemovedMessageDataRequest>
{
    public static CmdBuffRemovedMessageDataRequest Create() => new();

    public CmdBuffRemovedMessageDataRequest() : base(BuffRemovedMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint buffID, uint ownerId)
    {
        var writer = CreateNewWriter();
        // Arguments are turned round here, owner before buff; as both are uint, a mix-up would
        // still compile.
        BuffRequest.Write(writer, ownerId, buffID);
        return writer;
    }
}
