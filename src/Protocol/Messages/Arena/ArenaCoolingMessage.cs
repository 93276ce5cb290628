using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The arena cool-down (32, 2): start (2), refresh (3), end (4) or a paid speed-up (5).</summary>
public static class ArenaCoolingMessage
{
    public static readonly MessageId Id = new(32, 2);

    public const byte Start = 2, Refresh = 3, End = 4, SpeedUp = 5;

    /// <summary>Client to server: u8 type; for a speed-up (5) then u32 money id, u32 money count.</summary>
    public sealed record Request(byte Type, uint MoneyId = 0, uint MoneyCount = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaCoolingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            byte type = reader.ReadUint8();
            return type == SpeedUp ? new Request(type, reader.ReadUint32(), reader.ReadUint32()) : new Request(type);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            if (Type != SpeedUp) return;
            writer.WriteUint32(MoneyId);
            writer.WriteUint32(MoneyCount);
        }
    }

    /// <summary>Server to client: u8 type, u8 operable (non-zero true); when operable and the type is 2 to 5, i64 end time (ticks and kind).</summary>
    public sealed record Response(byte Type, bool Operable, long EndTime = 0) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ArenaCoolingMessage.Id;

        /// <summary>The reply carries an end time.</summary>
        public bool HasEndTime => Operable && Type is >= Start and <= SpeedUp;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte type = reader.ReadUint8();
            bool operable = reader.ReadUint8() != 0;
            var head = new Response(type, operable);
            return head.HasEndTime ? head with { EndTime = reader.ReadInt64() } : head;
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint8(Operable ? (byte)1 : (byte)0);
            if (HasEndTime) writer.WriteInt64(EndTime);
        }
    }
}
