using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Opening a sign-in box (57, 4).</summary>
public static class SignInTreasureBoxMessage
{
    public static readonly MessageId Id = new(57, 4);

    /// <summary>Client to server: u32 activity id, u8 box (1 to 4).</summary>
    public sealed record Request(uint ActivityId, byte Box) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SignInTreasureBoxMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint8(Box);
        }
    }

    /// <summary>Server to client: u8 success, u8 box; only on success i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(bool Back, byte Box, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SignInTreasureBoxMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            bool back = r.ReadUint8() != 0;
            byte box = r.ReadUint8();
            return new(back, box, back ? SignInLists.ReadItems(r) : ValueList<ActivityItem>.Empty);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back ? (byte)1 : (byte)0);
            w.WriteUint8(Box);
            if (Back) SignInLists.WriteItems(w, Items);
        }
    }
}
