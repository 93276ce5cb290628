/*
 * Builds and sends a query in which one byte selects the wanted part of the love value data; Send
 * is Writer followed by ClientContext.Send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the chest counters or the couple-task flags (65, 30).</summary>
public sealed class CmdUpdateLoveValueDataRequest : RequestLogicCommand<CmdUpdateLoveValueDataRequest>, IRequestFactory<CmdUpdateLoveValueDataRequest>
{
    public static CmdUpdateLoveValueDataRequest Create() => new();

    public CmdUpdateLoveValueDataRequest() : base(UpdateLoveValueMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(LoveValueSubsystemType type)
    {
        var writer = CreateNewWriter();
        // The type is narrowed to a byte, so enum values must stay within 0 to 255.
        new UpdateLoveValueMessage.Request((byte)type).Write(writer);
        return writer;
    }

    public void Send(LoveValueSubsystemType type) => ClientContext.Send(Writer(type));
}
