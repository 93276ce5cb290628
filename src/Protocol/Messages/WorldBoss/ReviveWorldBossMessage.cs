using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A paid revive before the next attack on the world boss (56, 4).</summary>
public static class ReviveWorldBossMessage
{
    public static readonly MessageId Id = new(56, 4);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReviveWorldBossMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: whether the revive was made (u8, non-zero is yes).</summary>
    public sealed record Response(bool Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReviveWorldBossMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Back ? (byte)1 : (byte)0);
    }
}
