namespace Protocol.Messages;

/// <summary>A level-reward activity's claimed tiers (59, 1).</summary>
public static partial class LevelRewardListMessage
{
    public static readonly MessageId Id = new(59, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => LevelRewardListMessage.Id;
    }

    /// <summary>Server to client: u32 id, i32 n × (u32 level, u8 claimed).</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<TierMark> Tiers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => LevelRewardListMessage.Id;
    }
}
