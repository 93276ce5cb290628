using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The preferential gifts' state (77, 21): asked by the gift dialog, answered and pushed by the server.</summary>
public static class PreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 21);

    /// <summary>One level's purchase state: bought, and how many may still be bought.</summary>
    public sealed record Level(byte Bought, uint Limit);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PreferentialGiftsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>
    /// Server to client: u8 show, u8 toggle, i32 day, three u8 states, i32 n × (u8 bought, u32 limit),
    /// then, only when the day is at least 1, the i64 date of the offer.
    /// </summary>
    public sealed record Response(byte IsShow, byte IsShowToggle, int Day, byte FirstState, byte SecondState, byte ThirdState, ValueList<Level> Levels, long LastTime)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PreferentialGiftsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte show = r.ReadUint8(), toggle = r.ReadUint8();
            int day = r.ReadInt32();
            byte first = r.ReadUint8(), second = r.ReadUint8(), third = r.ReadUint8();
            int count = r.ReadInt32();
            var levels = new List<Level>(Math.Clamp(count, 0, 16));
            for (int i = 0; i < count; i++) levels.Add(new Level(r.ReadUint8(), r.ReadUint32()));
            long last = day >= 1 ? r.ReadInt64() : 0;
            return new Response(show, toggle, day, first, second, third, new ValueList<Level>(levels), last);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(IsShow);
            w.WriteUint8(IsShowToggle);
            w.WriteInt32(Day);
            w.WriteUint8(FirstState);
            w.WriteUint8(SecondState);
            w.WriteUint8(ThirdState);
            w.WriteInt32(Levels.Count);
            foreach (var l in Levels)
            {
                w.WriteUint8(l.Bought);
                w.WriteUint32(l.Limit);
            }
            if (Day >= 1) w.WriteInt64(LastTime);
        }
    }
}

/// <summary>Flips the player's gift pop-up preference (77, 24).</summary>
public static class UpdateIsShowToggleTypeMessage
{
    public static readonly MessageId Id = new(77, 24);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateIsShowToggleTypeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}

/// <summary>Buys a gift pack (77, 25).</summary>
public static class GetPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 25);

    /// <summary>Client to server: the day number and the gift level.</summary>
    public sealed record Request(uint Day, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetPreferentialGiftsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Day);
            w.WriteUint32(Level);
        }
    }

    /// <summary>Server to client: u8 result, i32 n × u32 item, i32 m × u32 count.</summary>
    public sealed record Response(byte Back, ValueList<uint> Items, ValueList<uint> Counts) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetPreferentialGiftsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte back = r.ReadUint8();
            return new Response(back, ReadList(r), ReadList(r));
        }

        private static ValueList<uint> ReadList(AbstractBinaryMsgReader r)
        {
            int n = r.ReadInt32();
            var list = new List<uint>(Math.Clamp(n, 0, 64));
            for (int i = 0; i < n; i++) list.Add(r.ReadUint32());
            return new ValueList<uint>(list);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back);
            w.WriteInt32(Items.Count);
            foreach (uint i in Items) w.WriteUint32(i);
            w.WriteInt32(Counts.Count);
            foreach (uint c in Counts) w.WriteUint32(c);
        }
    }
}

/// <summary>Whether a gift pack may be bought, and the pay goods that buys it (77, 27), pushed by the server.</summary>
public static class CanGetPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 27);

    public const byte Bought = 1, Pay = 2;

    /// <summary>Server to client: u8 result (1 bought already, 2 pay for it), u32 the pay goods.</summary>
    public sealed record Push(byte Back, uint Type) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CanGetPreferentialGiftsMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back);
            w.WriteUint32(Type);
        }
    }
}
