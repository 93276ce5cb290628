using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Drawing a week-fund day (155, 67).</summary>
public static class WeekFundRewardMessage
{
    public static readonly MessageId Id = new(155, 67);

    /// <summary>Client to server: u32 activity id, u32 day.</summary>
    public sealed record Request(uint ActivityId, uint Day) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WeekFundRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(Day);
        }
    }

    /// <summary>Server to client: u32 n × (u32 item, i32 count).</summary>
    public sealed record Response(ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WeekFundRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), 8), ActivityItem.Read));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32((uint)Items.Count);
            foreach (var i in Items) i.Write(w);
        }
    }
}
