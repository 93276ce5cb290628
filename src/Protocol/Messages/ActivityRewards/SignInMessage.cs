using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Today's sign-in (57, 2).</summary>
public static class SignInMessage
{
    public static readonly MessageId Id = new(57, 2);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SignInMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(bool Back, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SignInMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);

        public static Response Read(AbstractBinaryMsgReader r) => r.ReadUint8() != 0 ? new(true, SignInLists.ReadItems(r)) : Refused;

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back ? (byte)1 : (byte)0);
            if (Back) SignInLists.WriteItems(w, Items);
        }
    }
}
