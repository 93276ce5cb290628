using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The own faction's post slots (26, 45).</summary>
public static class FactionPostListMessage
{
    public static readonly MessageId Id = new(26, 45);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPostListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One slot: its key, post kind and holder (both empty when vacant).</summary>
    public sealed record Slot(uint TagKeyId, uint PostId, string UserName, string UserId);

    /// <summary>Server to client: an i32 count, then the slots.</summary>
    public sealed record Response(ValueList<Slot> Slots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionPostListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Slot>();
            for (int i = 0; i < count; i++) list.Add(new Slot(r.ReadUint32(), r.ReadUint32(), r.ReadString(), r.ReadString()));
            return new Response(new ValueList<Slot>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Slots.Count);
            foreach (var s in Slots)
            {
                w.WriteUint32(s.TagKeyId);
                w.WriteUint32(s.PostId);
                w.WriteString(s.UserName);
                w.WriteString(s.UserId);
            }
        }
    }
}
