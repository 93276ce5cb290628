namespace Protocol.Messages;

/// <summary>The daily-point notice (7, 2): the currency whose points came in.</summary>
public static partial class PointDailyMessage
{
    public static readonly MessageId Id = new(7, 2);

    /// <summary>Server to client (push): u32 money type.</summary>
    [WireRecord]
    public sealed partial record Push(uint MoneyType) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PointDailyMessage.Id;
    }
}
