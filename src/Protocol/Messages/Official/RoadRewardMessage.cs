namespace Protocol.Messages;

/// <summary>Claims a post's power-road reward (31, 17).</summary>
public static partial class RoadRewardMessage
{
    public static readonly MessageId Id = new(31, 17);

    /// <summary>Client to server: u32 the post.</summary>
    [WireRecord]
    public sealed partial record Request(uint RewardOfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RoadRewardMessage.Id;
    }

    /// <summary>Server to client: u8 the result, u32 the post.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, uint RewardOfficialId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RoadRewardMessage.Id;
    }
}
