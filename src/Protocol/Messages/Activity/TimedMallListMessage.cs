using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The limited-time mall's configuration (155, 5).</summary>
public static class TimedMallListMessage
{
    public static readonly MessageId Id = new(155, 5);

    /// <summary>One goods of the mall.</summary>
    public readonly record struct Goods(uint Id, uint ItemId, uint ItemNumber, uint OriginalPrice, uint PresentPrice)
    {
        public static Goods Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Id);
            writer.WriteUint32(ItemId);
            writer.WriteUint32(ItemNumber);
            writer.WriteUint32(OriginalPrice);
            writer.WriteUint32(PresentPrice);
        }
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 id, u32 item, u32 number, u32 original price, u32 present price).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, ValueList<TimedMallListMessage.Goods> Items) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => TimedMallListMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), ActivityLists.Read(reader, 20, Goods.Read));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            ActivityLists.Write(writer, Items, static (w, g) => g.Write(w));
        }
    }

    /// <summary>One goods' state: u32 goods id, u8 bought.</summary>
    public readonly record struct Bought(uint Id, byte Buy);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 goods id, u8 bought).</summary>
    public sealed record Reply(uint ActivityId, ValueList<Bought> Goods) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => TimedMallListMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityLists.Read(reader, 5, static r => new Bought(r.ReadUint32(), r.ReadUint8())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            ActivityLists.Write(writer, Goods, static (w, g) =>
            {
                w.WriteUint32(g.Id);
                w.WriteUint8(g.Buy);
            });
        }
    }
}
