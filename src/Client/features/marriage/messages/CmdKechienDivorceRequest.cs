/*
 * Builds and sends a divorce request whose whole content is the chosen kind; Send wraps Writer,
 * which can also be called alone to get the message unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a divorce of one kind (65, 90).</summary>
public sealed class CmdKechienDivorceRequest : RequestLogicCommand<CmdKechienDivorceRequest>, IRequestFactory<CmdKechienDivorceRequest>
{
    public static CmdKechienDivorceRequest Create() => new();

    public CmdKechienDivorceRequest() : base(KechienDivorceMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(KechienDivorceType divorceType)
    {
        var writer = CreateNewWriter();
        // The kind travels as one byte, so enum values must stay within 0 to 255.
        new KechienDivorceMessage.Request((byte)divorceType).Write(writer);
        return writer;
    }

    public void Send(KechienDivorceType divorceType) => ClientContext.Send(Writer(divorceType));
}
