namespace Protocol.Messages;

/// <summary>A level-reward tier's claim (59, 2).</summary>
public static partial class LevelRewardGetRewardMessage
{
    public static readonly MessageId Id = new(59, 2);

    /// <summary>Client to server: u32 activity id, u32 level.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => LevelRewardGetRewardMessage.Id;
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back, [When("Back")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => LevelRewardGetRewardMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);
    }
}
