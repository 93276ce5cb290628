using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buying the next morale level against the world boss (56, 2).</summary>
public static class HeartenWorldBossMessage
{
    public static readonly MessageId Id = new(56, 2);

    /// <summary>Result codes of the answer.</summary>
    public const byte Bought = 0, MoneyShort = 1, Highest = 2, Over = 3;

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HeartenWorldBossMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 result, u32 the morale level after it.</summary>
    public sealed record Response(byte Back, uint Level) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HeartenWorldBossMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back);
            w.WriteUint32(Level);
        }
    }
}
