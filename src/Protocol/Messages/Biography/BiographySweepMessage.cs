using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Sweeping a biography level once or ten times (20, 314).</summary>
public static class BiographySweepMessage
{
    public static readonly MessageId Id = new(20, 314);

    /// <summary>One swept item and its amount.</summary>
    public readonly record struct Item(uint ItemId, uint Amount);

    /// <summary>Client to server: u32 biography, u32 level, u8 sweep type (1 once, 2 ten times).</summary>
    public sealed record Request(uint BiographyId, uint LevelId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographySweepMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(BiographyId);
            writer.WriteUint32(LevelId);
            writer.WriteUint8(Type);
        }
    }

    /// <summary>Server to client: u8 result (0 is success); only on success i32 count (none below 1) and per item u32 id, u32 amount.</summary>
    public sealed record Response(byte Back, ValueList<Item> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographySweepMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte back = reader.ReadUint8();
            if (back != 0) return new Response(back, ValueList<Item>.Empty);
            int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
            var items = new Item[count];
            for (int i = 0; i < count; i++) items[i] = new Item(reader.ReadUint32(), reader.ReadUint32());
            return new Response(back, new ValueList<Item>(items));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            if (Back != 0) return;
            writer.WriteInt32(Items.Count);
            foreach (var item in Items)
            {
                writer.WriteUint32(item.ItemId);
                writer.WriteUint32(item.Amount);
            }
        }
    }
}
