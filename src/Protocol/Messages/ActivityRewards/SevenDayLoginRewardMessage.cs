namespace Protocol.Messages;

/// <summary>A seven-day login day's reward claim (58, 2).</summary>
public static partial class SevenDayLoginRewardMessage
{
    public static readonly MessageId Id = new(58, 2);

    /// <summary>Client to server: u32 activity id, u8 day.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, byte Day) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SevenDayLoginRewardMessage.Id;
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back, [When("Back")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SevenDayLoginRewardMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);
    }
}
