/*
 * Builds a request through Writer, which only fills and returns it; Send does the same and hands
 * the result to ClientContext.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: love-value request for one subsystem (65, 30).</summary>
public sealed class CmdUpdateLoveValueDataRequest : RequestLogicCommand<CmdUpdateLoveValueDataRequest>
{
    public CmdUpdateLoveValueDataRequest() : base(UpdateLoveValueMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(LoveValueSubsystemType type)
    {
        var writer = CreateNewWriter();
        // The type travels as one byte, so subsystem values must stay within 0 to 255.
        new UpdateLoveValueMessage.Request((byte)type).Write(writer);
        return writer;
    }

    public void Send(LoveValueSubsystemType type) => ClientContext.Send(Writer(type));
}
