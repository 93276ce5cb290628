using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Redeeming a gift code (60, 1).</summary>
public static class ActivityUseCdkMessage
{
    public static readonly MessageId Id = new(60, 1);

    /// <summary>Client to server: the code as typed.</summary>
    public sealed record Request(string Code) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ActivityUseCdkMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(Code);
    }

    /// <summary>Server to client: u8 accepted; only when accepted, i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(bool Back, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ActivityUseCdkMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);

        public static Response Read(AbstractBinaryMsgReader r) =>
            r.ReadUint8() != 0 ? new(true, ActivityLists.ReadItems(r)) : Refused;

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back ? (byte)1 : (byte)0);
            if (Back) ActivityLists.WriteItems(w, Items);
        }
    }
}
