namespace Protocol.Messages;

/// <summary>The server's clock (1, 300).</summary>
public static partial class TimeSyncMessage
{
    public static readonly MessageId Id = new(1, 300);

    /// <summary>Server to client: i64 the server's time, milliseconds since 1970-01-01 UTC.</summary>
    [WireRecord]
    public sealed partial record Push(long ServerMilliseconds) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => TimeSyncMessage.Id;
    }
}
