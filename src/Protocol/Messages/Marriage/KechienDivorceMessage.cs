using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A divorce of one kind (65, 90).</summary>
public static class KechienDivorceMessage
{
    public static readonly MessageId Id = new(65, 90);

    /// <summary>Client to server: the divorce type.</summary>
    public sealed record Request(byte DivorceType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienDivorceMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(DivorceType);
        }
    }

    /// <summary>Server to client: the divorce type, its return code.</summary>
    public sealed record Response(byte DivorceType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienDivorceMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(DivorceType);
            w.WriteUint8(ReturnCode);
        }
    }
}
