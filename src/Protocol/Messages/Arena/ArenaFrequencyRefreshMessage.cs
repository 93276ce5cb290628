namespace Protocol.Messages;

/// <summary>The arena's challenge counts (32, 1).</summary>
public static partial class ArenaFrequencyRefreshMessage
{
    public static readonly MessageId Id = new(32, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaFrequencyRefreshMessage.Id;
    }

    /// <summary>Server to client: i32 challenges left today, i32 purchases of extra challenges left.</summary>
    [WireRecord]
    public sealed partial record Response(int Remain, int Plus) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ArenaFrequencyRefreshMessage.Id;
    }
}
