using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Leaving, dissolving or keeping the faction (26, 40).</summary>
public static class ExitOrDissolveMessage
{
    public static readonly MessageId Id = new(26, 40);

    /// <summary>The operations.</summary>
    public const byte DissolveFac = 0, CancelDissolve = 1, ExitFac = 2;

    /// <summary>Client to server: u8 the operation.</summary>
    public sealed record Request(byte MessageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ExitOrDissolveMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(MessageType);
    }

    /// <summary>Server to client: u8 the operation, u8 succeeded (non-zero).</summary>
    public sealed record Response(byte MessageType, bool Succeeded) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ExitOrDissolveMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(MessageType);
            w.WriteUint8(Succeeded ? (byte)1 : (byte)0);
        }
    }
}
