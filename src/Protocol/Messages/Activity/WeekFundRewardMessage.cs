namespace Protocol.Messages;

/// <summary>Drawing a week-fund day (155, 67).</summary>
public static partial class WeekFundRewardMessage
{
    public static readonly MessageId Id = new(155, 67);

    /// <summary>Client to server: u32 activity id, u32 day.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint Day) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WeekFundRewardMessage.Id;
    }

    /// <summary>Server to client: u32 n × (u32 item, i32 count).</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.U32)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WeekFundRewardMessage.Id;
    }
}
