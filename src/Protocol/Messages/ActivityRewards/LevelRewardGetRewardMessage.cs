using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A level-reward tier's claim (59, 2).</summary>
public static class LevelRewardGetRewardMessage
{
    public static readonly MessageId Id = new(59, 2);

    /// <summary>Client to server: u32 activity id, u32 level.</summary>
    public sealed record Request(uint ActivityId, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => LevelRewardGetRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(Level);
        }
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(bool Back, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => LevelRewardGetRewardMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);

        public static Response Read(AbstractBinaryMsgReader r) => r.ReadUint8() != 0 ? new(true, SignInLists.ReadItems(r)) : Refused;

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back ? (byte)1 : (byte)0);
            if (Back) SignInLists.WriteItems(w, Items);
        }
    }
}
