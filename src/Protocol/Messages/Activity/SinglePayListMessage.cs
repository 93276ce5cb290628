namespace Protocol.Messages;

/// <summary>The single pay activity's configuration (66, 1).</summary>
public static partial class SinglePayListMessage
{
    public static readonly MessageId Id = new(66, 1);

    /// <summary>One tier: the pay, how often it rewards, and the reward items.</summary>
    [WireRecord]
    public readonly partial record struct Tier(uint Pay, uint RewardCout, ValueList<ActivityItem> Rewards)
    {
    }

    /// <summary>Client to server: u32 activity id, the four times, u8 reset, i32 n × (u32 pay, u32 reward count, the reward items).</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, byte Reset, ValueList<SinglePayListMessage.Tier> Tiers) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => SinglePayListMessage.Id;
    }

    /// <summary>One tier's state: u32 tier key, u32 times reached, u32 times claimed.</summary>
    [WireRecord]
    public readonly partial record struct Progress(uint Tier, uint Pay, uint Count);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 tier, u32 reached, u32 claimed).</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, ValueList<Progress> Tiers) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => SinglePayListMessage.Id;
    }
}
