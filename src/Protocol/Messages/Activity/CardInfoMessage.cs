namespace Protocol.Messages;

/// <summary>The week and month cards (37, 20): their ends, their award flags and the notice kind.</summary>
public static partial class CardInfoMessage
{
    public static readonly MessageId Id = new(37, 20);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CardInfoMessage.Id;
    }

    /// <summary>Server to client: i64 week end, u32 week award, i64 month end, u32 month award, u32 kind (ends in server-clock milliseconds).</summary>
    [WireRecord]
    public sealed partial record Response(long WeekEnd, uint WeekAward, long MonthEnd, uint MonthAward, uint Kind) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CardInfoMessage.Id;
    }
}
