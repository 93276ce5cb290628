namespace Protocol.Messages;

/// <summary>The day's palace-action counts (28, 2).</summary>
public static partial class DayCountRefreshMessage
{
    public static readonly MessageId Id = new(28, 2);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DayCountRefreshMessage.Id;
    }

    /// <summary>One action kind and its count left.</summary>
    [WireRecord]
    public sealed partial record DayCount(byte Kind, int Left);

    /// <summary>Server to client: an i32 count of (u8 kind, i32 left), then i32 grace count and i32 grace used.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<DayCount> Counts, int ZadaCount, int ZadaUsed) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DayCountRefreshMessage.Id;
    }
}
