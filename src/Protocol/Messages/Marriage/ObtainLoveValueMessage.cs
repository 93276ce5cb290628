using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Exchanges favourability for love value, or buys it (65, 31).</summary>
public static class ObtainLoveValueMessage
{
    public static readonly MessageId Id = new(65, 31);

    /// <summary>Client to server: the obtain type (1 favourability, 2 gold).</summary>
    public sealed record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ObtainLoveValueMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
        }
    }

    /// <summary>Server to client: the obtain type, its return code.</summary>
    public sealed record Response(byte ObtainType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ObtainLoveValueMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ObtainType);
            w.WriteUint8(ReturnCode);
        }
    }
}
