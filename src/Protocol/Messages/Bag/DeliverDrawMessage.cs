namespace Protocol.Messages;

/// <summary>The free draws' state (11, 3): the free draws held and the server ticks each wait runs from.</summary>
public static partial class DeliverDrawMessage
{
    public static readonly MessageId Id = new(11, 3);

    /// <summary>Server to client: u8 draw type, i32 normal free, i64 normal ticks, i32 gold free, i64 gold ticks.</summary>
    [WireRecord]
    public sealed partial record Push(byte DrawCardType, int NormalFreeTimes, long NormalFreeDrawCountDownTicks, int GoldOneFreeTimes, long GoldOneFreeDrawCountDownTicks) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => DeliverDrawMessage.Id;
    }
}
