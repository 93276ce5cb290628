/*
 * Builds and sends a request for love value in which one type byte selects the way to obtain it;
 * Send is Writer followed by ClientContext.Send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Exchanges favourability for love value, or buys it (65, 31).</summary>
public sealed class CmdObtainLoveValueRequest : RequestLogicCommand<CmdObtainLoveValueRequest>, IRequestFactory<CmdObtainLoveValueRequest>
{
    public static CmdObtainLoveValueRequest Create() => new();

    public CmdObtainLoveValueRequest() : base(ObtainLoveValueMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ObtainLoveValueType type)
    {
        var writer = CreateNewWriter();
        // No amount is passed, so the type is the caller's only choice.
        new ObtainLoveValueMessage.Request((byte)type).Write(writer);
        return writer;
    }

    public void Send(ObtainLoveValueType type) => ClientContext.Send(Writer(type));
}
