using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The day's palace-action counts (28, 2).</summary>
public static class DayCountRefreshMessage
{
    public static readonly MessageId Id = new(28, 2);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DayCountRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One action kind and its count left.</summary>
    public sealed record DayCount(byte Kind, int Left);

    /// <summary>Server to client: an i32 count of (u8 kind, i32 left), then i32 grace count and i32 grace used.</summary>
    public sealed record Response(ValueList<DayCount> Counts, int ZadaCount, int ZadaUsed) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DayCountRefreshMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int n = MessageLists.CheckOrNone(r, r.ReadInt32(), 5);
            var counts = MessageLists.Read(r, n, static x => new DayCount(x.ReadUint8(), x.ReadInt32()));
            return new(counts, r.ReadInt32(), r.ReadInt32());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Counts.Count);
            foreach (var c in Counts)
            {
                w.WriteUint8(c.Kind);
                w.WriteInt32(c.Left);
            }
            w.WriteInt32(ZadaCount);
            w.WriteInt32(ZadaUsed);
        }
    }
}
