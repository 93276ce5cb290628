namespace Protocol.Messages;

/// <summary>The limited-time mall's configuration (155, 5).</summary>
public static partial class TimedMallListMessage
{
    public static readonly MessageId Id = new(155, 5);

    /// <summary>One goods of the mall.</summary>
    [WireRecord]
    public readonly partial record struct Goods(uint Id, uint ItemId, uint ItemNumber, uint OriginalPrice, uint PresentPrice)
    {
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 id, u32 item, u32 number, u32 original price, u32 present price).</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, ValueList<TimedMallListMessage.Goods> Items) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => TimedMallListMessage.Id;
    }

    /// <summary>One goods' state: u32 goods id, u8 bought.</summary>
    [WireRecord]
    public readonly partial record struct Bought(uint Id, byte Buy);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 goods id, u8 bought).</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, ValueList<Bought> Goods) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => TimedMallListMessage.Id;
    }
}
