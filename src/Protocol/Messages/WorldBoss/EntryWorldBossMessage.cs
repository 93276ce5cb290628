using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Entering the world-boss fight (56, 6).</summary>
public static class EntryWorldBossMessage
{
    public static readonly MessageId Id = new(56, 6);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EntryWorldBossMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: whether the player may enter (u8, non-zero is yes).</summary>
    public sealed record Response(bool Entry) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EntryWorldBossMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Entry ? (byte)1 : (byte)0);
    }
}
