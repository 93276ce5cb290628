namespace Protocol.Messages;

/// <summary>A continuous-pay day's claim (155, 18).</summary>
public static partial class GetContinuousPayRewardMessage
{
    public static readonly MessageId Id = new(155, 18);

    /// <summary>The claim's codes: granted, the day not reached, refused otherwise (claimed, unknown, outside the reward window).</summary>
    public const byte Granted = 0, NotReached = 1, Claimed = 2;

    /// <summary>Client to server: u32 activity id, u32 day.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint Day) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetContinuousPayRewardMessage.Id;
    }

    /// <summary>Server to client: u8 code, then always i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetContinuousPayRewardMessage.Id;
    }
}
