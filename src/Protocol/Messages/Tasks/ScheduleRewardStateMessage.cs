using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The schedule's reward state of every entry (20, 20).</summary>
public static class ScheduleRewardStateMessage
{
    public static readonly MessageId Id = new(20, 20);

    /// <summary>One entry's reward state: its schedule quest and 0 not received, 1 received.</summary>
    public readonly record struct Entry(uint TaskId, uint State);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleRewardStateMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: i32 count (none below 1), then per entry u32 quest, u32 state.</summary>
    public sealed record Response(ValueList<Entry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleRewardStateMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
            var entries = new Entry[count];
            for (int i = 0; i < count; i++) entries[i] = new Entry(reader.ReadUint32(), reader.ReadUint32());
            return new Response(new ValueList<Entry>(entries));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Entries.Count);
            foreach (var e in Entries)
            {
                writer.WriteUint32(e.TaskId);
                writer.WriteUint32(e.State);
            }
        }
    }
}
