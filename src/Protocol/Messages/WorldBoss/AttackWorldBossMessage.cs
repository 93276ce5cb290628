using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asking to attack the world boss (56, 3).</summary>
public static class AttackWorldBossMessage
{
    public static readonly MessageId Id = new(56, 3);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AttackWorldBossMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: whether the battle may start (u8, non-zero is yes).</summary>
    public sealed record Response(bool Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AttackWorldBossMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Back ? (byte)1 : (byte)0);
    }
}
