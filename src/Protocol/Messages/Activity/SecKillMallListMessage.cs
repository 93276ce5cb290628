using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The flash sale's configuration (155, 13).</summary>
public static class SecKillMallListMessage
{
    public static readonly MessageId Id = new(155, 13);

    /// <summary>One goods of the sale, with its own sale times in the 64-bit date form.</summary>
    public readonly record struct Goods(uint Id, uint ItemId, int ItemNumber, uint PresentPrice, uint OriginalPrice, uint BuyCount,
        uint TimedBuyCount, long StartTime, long OverTime)
    {
        public static Goods Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadInt32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(),
                reader.ReadUint32(), reader.ReadInt64(), reader.ReadInt64());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Id);
            writer.WriteUint32(ItemId);
            writer.WriteInt32(ItemNumber);
            writer.WriteUint32(PresentPrice);
            writer.WriteUint32(OriginalPrice);
            writer.WriteUint32(BuyCount);
            writer.WriteUint32(TimedBuyCount);
            writer.WriteInt64(StartTime);
            writer.WriteInt64(OverTime);
        }
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 id, u32 item, i32 number, u32 present price, u32 original price, u32 buy count, u32 timed buy count, i64 start, i64 end).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, ValueList<SecKillMallListMessage.Goods> Items) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => SecKillMallListMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), ActivityLists.Read(reader, 44, Goods.Read));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            ActivityLists.Write(writer, Items, static (w, g) => g.Write(w));
        }
    }

    /// <summary>One goods' state: u32 goods id, u32 the player's purchases, u32 the quantity left.</summary>
    public readonly record struct GoodsState(uint Id, uint TimedBuy, uint Surplus);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 goods id, u32 purchases, u32 left).</summary>
    public sealed record Reply(uint ActivityId, ValueList<GoodsState> Goods) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => SecKillMallListMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityLists.Read(reader, 12, static r => new GoodsState(r.ReadUint32(), r.ReadUint32(), r.ReadUint32())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            ActivityLists.Write(writer, Goods, static (w, g) =>
            {
                w.WriteUint32(g.Id);
                w.WriteUint32(g.TimedBuy);
                w.WriteUint32(g.Surplus);
            });
        }
    }
}
