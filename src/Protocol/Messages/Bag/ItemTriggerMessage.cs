using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The two item-trigger replies of module 101: gaining (131) and consuming (132) an item.</summary>
public static class ItemTriggerMessage
{
    public static readonly MessageId GetId = new(101, 131);
    public static readonly MessageId ConsumeId = new(101, 132);

    /// <summary>Server to client (101, 131): u32, then i32.</summary>
    public sealed record Get(uint Item, int Amount) : IMessageBody<Get>
    {
        static MessageId IMessageBody<Get>.Id => GetId;

        public static Get Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadInt32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Item);
            writer.WriteInt32(Amount);
        }
    }

    /// <summary>Server to client (101, 132): u32, then i32.</summary>
    public sealed record Consume(uint Item, int Amount) : IMessageBody<Consume>
    {
        static MessageId IMessageBody<Consume>.Id => ConsumeId;

        public static Consume Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadInt32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Item);
            writer.WriteInt32(Amount);
        }
    }
}
