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
            return new Response(back, ReadItems(reader));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            if (Back != 0) return;
            WriteItems(writer, Items);
        }
    }

    /// <summary>i32 count (none below 1), per item u32 id, u32 amount.</summary>
    internal static ValueList<Item> ReadItems(AbstractBinaryMsgReader reader) =>
        MessageLists.Read(reader, MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8), static r => new Item(r.ReadUint32(), r.ReadUint32()));

    internal static void WriteItems(AbstractBinaryMsgWriter writer, ValueList<Item> items)
    {
        writer.WriteInt32(items.Count);
        foreach (var item in items)
        {
            writer.WriteUint32(item.ItemId);
            writer.WriteUint32(item.Amount);
        }
    }
}
