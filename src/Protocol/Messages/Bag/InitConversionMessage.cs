using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The exchange list (27, 1): each offered entry with the exchanges it has left.</summary>
public static class InitConversionMessage
{
    public static readonly MessageId Id = new(27, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InitConversionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One entry: its exchange-table id and the exchanges left in its period.</summary>
    public sealed record Entry(uint Id, uint Left);

    /// <summary>Server to client: an i32 count (none when below 1), then the entries.</summary>
    public sealed record Response(ValueList<Entry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitConversionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Entry>(Math.Clamp(count, 0, 64));
            for (int i = 0; i < count; i++) list.Add(new Entry(r.ReadUint32(), r.ReadUint32()));
            return new Response(new ValueList<Entry>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Entries.Count);
            foreach (var e in Entries)
            {
                w.WriteUint32(e.Id);
                w.WriteUint32(e.Left);
            }
        }
    }
}
