using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A schedule entry's reward claimed (20, 21).</summary>
public static class ScheduleRewardMessage
{
    public static readonly MessageId Id = new(20, 21);

    /// <summary>Result codes: 2 granted, 1 refused.</summary>
    public const byte Granted = 2, Refused = 1;

    /// <summary>One item granted and its count.</summary>
    public readonly record struct Item(uint ItemId, uint Count);

    /// <summary>Client to server: u32 the schedule quest.</summary>
    public sealed record Request(uint TaskId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(TaskId);
    }

    /// <summary>Server to client: u8 result, u32 quest, i32 count (none below 1), then per item u32 id, u32 count.</summary>
    public sealed record Response(byte Back, uint TaskId, ValueList<Item> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte back = reader.ReadUint8();
            uint task = reader.ReadUint32();
            int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
            var items = new Item[count];
            for (int i = 0; i < count; i++) items[i] = new Item(reader.ReadUint32(), reader.ReadUint32());
            return new Response(back, task, new ValueList<Item>(items));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            writer.WriteUint32(TaskId);
            writer.WriteInt32(Items.Count);
            foreach (var item in Items)
            {
                writer.WriteUint32(item.ItemId);
                writer.WriteUint32(item.Count);
            }
        }
    }
}
