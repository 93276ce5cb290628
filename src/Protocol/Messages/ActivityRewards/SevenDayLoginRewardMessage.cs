using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A seven-day login day's reward claim (58, 2).</summary>
public static class SevenDayLoginRewardMessage
{
    public static readonly MessageId Id = new(58, 2);

    /// <summary>Client to server: u32 activity id, u8 day.</summary>
    public sealed record Request(uint ActivityId, byte Day) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SevenDayLoginRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint8(Day);
        }
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(bool Back, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SevenDayLoginRewardMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);

        public static Response Read(AbstractBinaryMsgReader r) => r.ReadUint8() != 0 ? new(true, SignInLists.ReadItems(r)) : Refused;

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back ? (byte)1 : (byte)0);
            if (Back) SignInLists.WriteItems(w, Items);
        }
    }
}
