namespace Protocol.Messages;

/// <summary>The world boss's countdown deadline (56, 7).</summary>
public static partial class WorldBossCountdownDeadlineMessage
{
    public static readonly MessageId Id = new(56, 7);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldBossCountdownDeadlineMessage.Id;
    }

    /// <summary>Server to client: the opening time (i64 ticks, 0 for none), then whether the boss is over for now (u8).</summary>
    [WireRecord]
    public sealed partial record Response(long Deadline, bool IsWorldBossTimerEnd) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WorldBossCountdownDeadlineMessage.Id;
    }
}
