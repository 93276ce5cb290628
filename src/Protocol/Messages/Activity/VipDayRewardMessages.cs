using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The VIP daily reward's claimed levels (59, 4).</summary>
public static class VipDayRewardListMessage
{
    public static readonly MessageId Id = new(59, 4);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VipDayRewardListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>Server to client: u32 activity id, i32 n × (u32 VIP level, u8 claimed).</summary>
    public sealed record Response(uint ActivityId, ValueList<TierMark> Levels) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VipDayRewardListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), TierMarks.Read(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            TierMarks.Write(w, Levels);
        }
    }
}

/// <summary>Claiming the VIP day reward of one level (59, 5).</summary>
public static class VipDayRewardGetRewardMessage
{
    public static readonly MessageId Id = new(59, 5);

    /// <summary>Client to server: u32 activity id, u32 VIP level.</summary>
    public sealed record Request(uint ActivityId, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VipDayRewardGetRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(Level);
        }
    }

    /// <summary>Server to client: u32 activity id, u32 VIP level, u8 state (1 done, 2 error, 3 taken, 4 level short, 10 other), u8 claimed.</summary>
    public sealed record Response(uint ActivityId, uint Level, byte State, bool Claimed) : IMessageBody<Response>
    {
        public const byte Succ = 1, Error = 2, AlreadyGeted = 3, NotMatched = 4, Other = 10;

        static MessageId IMessageBody<Response>.Id => VipDayRewardGetRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(Level);
            w.WriteUint8(State);
            w.WriteUint8(Claimed ? (byte)1 : (byte)0);
        }
    }
}

/// <summary>A welfare activity's initialised flag (155, 32 reply).</summary>
public static class WelfareAchievedInitMessage
{
    /// <summary>Server to client: u32 activity id, u8 initialised.</summary>
    public sealed record Response(uint ActivityId, bool Inited) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitWelfareAchievedMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint8(Inited ? (byte)1 : (byte)0);
        }
    }
}
