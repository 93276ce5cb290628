namespace Protocol.Messages;

/// <summary>A cumulative pay tier's claim (67, 2).</summary>
public static partial class CumulativePayGetRewardMessage
{
    public static readonly MessageId Id = new(67, 2);

    /// <summary>Client to server: u32 activity id, u32 the tier's amount.</summary>
    [WireRecord]
    public sealed partial record Request(TierClaimFields Fields) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CumulativePayGetRewardMessage.Id;
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(TierClaimResult Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CumulativePayGetRewardMessage.Id;
    }
}
