using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An online-reward tier's claim (61, 2).</summary>
public static class OnlineRewardGetRewardMessage
{
    public static readonly MessageId Id = new(61, 2);

    /// <summary>Client to server: u32 activity id, u32 tier minutes.</summary>
    public sealed record Request(uint ActivityId, uint Condition) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OnlineRewardGetRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(Condition);
        }
    }

    /// <summary>Server to client: u8 success, then always i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(bool Back, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OnlineRewardGetRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, SignInLists.ReadItems(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back ? (byte)1 : (byte)0);
            SignInLists.WriteItems(w, Items);
        }
    }
}
