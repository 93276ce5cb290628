namespace Protocol.Messages;

/// <summary>A reward tier's condition (minutes online, or a level) and whether it is claimed.</summary>
[WireRecord]
public readonly partial record struct TierMark(uint Condition, bool Claimed);

/// <summary>An online-reward activity's state (61, 1).</summary>
public static partial class OnlineRewardListMessage
{
    public static readonly MessageId Id = new(61, 1);

    /// <summary>The request kinds: one activity, or every online-reward activity.</summary>
    public const byte OneActivity = 0, AllActivities = 1;

    /// <summary>Client to server: u8 kind; for one activity, u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(byte Kind, [When("Kind == OneActivity")] uint ActivityId = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OnlineRewardListMessage.Id;
    }

    /// <summary>Server to client: u32 id, i64 time online (100 ns units), i32 n × (u32 minutes, u8 claimed).</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, long OnlineTime, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<TierMark> Tiers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OnlineRewardListMessage.Id;
    }
}

