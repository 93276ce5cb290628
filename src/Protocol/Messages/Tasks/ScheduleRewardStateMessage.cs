namespace Protocol.Messages;

/// <summary>The schedule's reward state of every entry (20, 20).</summary>
public static partial class ScheduleRewardStateMessage
{
    public static readonly MessageId Id = new(20, 20);

    /// <summary>One entry's reward state: its schedule quest and 0 not received, 1 received.</summary>
    [WireRecord]
    public readonly partial record struct Entry(uint TaskId, uint State);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleRewardStateMessage.Id;
    }

    /// <summary>Server to client: i32 count (none below 1), then per entry u32 quest, u32 state.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Entry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleRewardStateMessage.Id;
    }
}
