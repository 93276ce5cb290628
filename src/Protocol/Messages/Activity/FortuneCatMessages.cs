using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A fortune cat's state (55, 1).</summary>
public static class UpdateFortuneCatMessage
{
    public static readonly MessageId Id = new(55, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateFortuneCatMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());
    }

    /// <summary>
    /// Server to client: u32 activity id, i32 free uses now, i32 uses left today, i16 next paid index,
    /// i64 binary date of the next free use (only when the free uses are 0), i32 free-use count.
    /// </summary>
    public sealed record Response(uint ActivityId, int FreebieCount, int EveryDayCount, short Consume, long FreebieTime, int FreebieTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateFortuneCatMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            uint id = reader.ReadUint32();
            int free = reader.ReadInt32(), left = reader.ReadInt32();
            short consume = reader.ReadInt16();
            long time = free == 0 ? reader.ReadInt64() : 0;
            return new(id, free, left, consume, time, reader.ReadInt32());
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteInt32(FreebieCount);
            writer.WriteInt32(EveryDayCount);
            writer.WriteInt16(Consume);
            if (FreebieCount == 0) writer.WriteInt64(FreebieTime);
            writer.WriteInt32(FreebieTimes);
        }
    }
}

/// <summary>Using a fortune cat once or ten times (55, 2).</summary>
public static class UseFortuneCatMessage
{
    public static readonly MessageId Id = new(55, 2);

    /// <summary>Client to server: u32 activity id, u8 plural (0 one use, 1 ten).</summary>
    public sealed record Request(uint ActivityId, bool Plural) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseFortuneCatMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint8(Plural ? (byte)1 : (byte)0);
        }
    }

    /// <summary>Server to client: u8 back (0 done, 1 refused, 2 short of gold), u8 plural; when plural: u8 count, u32 total silver; then u8 critical multiplier.</summary>
    public sealed record Response(byte Back, bool Plural, byte Count, uint Reward, byte CrticalStrike) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseFortuneCatMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte back = reader.ReadUint8();
            bool plural = reader.ReadUint8() != 0;
            byte count = plural ? reader.ReadUint8() : (byte)0;
            uint reward = plural ? reader.ReadUint32() : 0;
            return new(back, plural, count, reward, reader.ReadUint8());
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            writer.WriteUint8(Plural ? (byte)1 : (byte)0);
            if (Plural)
            {
                writer.WriteUint8(Count);
                writer.WriteUint32(Reward);
            }
            writer.WriteUint8(CrticalStrike);
        }
    }
}

/// <summary>One wish at the fountain (155, 10).</summary>
public static class UseFontanaDiTreviMessage
{
    public static readonly MessageId Id = new(155, 10);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseFontanaDiTreviMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());
    }

    /// <summary>Server to client: u8 back (0 done, 1 and 2 refused), u32 money, i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(byte Back, uint Money, ValueList<UseFukubukuroMessage.Won> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseFontanaDiTreviMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8(), reader.ReadUint32(), ActivityLists.Read(reader, 8, static r => new UseFukubukuroMessage.Won(r.ReadUint32(), r.ReadUint32())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            writer.WriteUint32(Money);
            ActivityLists.Write(writer, Items, static (w, i) =>
            {
                w.WriteUint32(i.ItemId);
                w.WriteUint32(i.ItemNumber);
            });
        }
    }
}
