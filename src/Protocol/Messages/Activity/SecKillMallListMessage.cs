namespace Protocol.Messages;

/// <summary>The flash sale's configuration (155, 13).</summary>
public static partial class SecKillMallListMessage
{
    public static readonly MessageId Id = new(155, 13);

    /// <summary>One goods of the sale, with its own sale times in the 64-bit date form.</summary>
    [WireRecord]
    public readonly partial record struct Goods(uint Id, uint ItemId, int ItemNumber, uint PresentPrice, uint OriginalPrice, uint BuyCount,
        uint TimedBuyCount, long StartTime, long OverTime)
    {
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 id, u32 item, i32 number, u32 present price, u32 original price, u32 buy count, u32 timed buy count, i64 start, i64 end).</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, ValueList<SecKillMallListMessage.Goods> Items) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => SecKillMallListMessage.Id;
    }

    /// <summary>One goods' state: u32 goods id, u32 the player's purchases, u32 the quantity left.</summary>
    [WireRecord]
    public readonly partial record struct GoodsState(uint Id, uint TimedBuy, uint Surplus);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 goods id, u32 purchases, u32 left).</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, ValueList<GoodsState> Goods) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => SecKillMallListMessage.Id;
    }
}
