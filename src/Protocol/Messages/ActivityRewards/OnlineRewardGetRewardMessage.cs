namespace Protocol.Messages;

/// <summary>An online-reward tier's claim (61, 2).</summary>
public static partial class OnlineRewardGetRewardMessage
{
    public static readonly MessageId Id = new(61, 2);

    /// <summary>Client to server: u32 activity id, u32 tier minutes.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint Condition) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OnlineRewardGetRewardMessage.Id;
    }

    /// <summary>Server to client: u8 success, then always i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OnlineRewardGetRewardMessage.Id;
    }
}
