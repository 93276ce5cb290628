namespace Protocol.Messages;

/// <summary>The continuous pay activity's configuration (155, 17).</summary>
public static partial class UpdateContinuousPayMessage
{
    public static readonly MessageId Id = new(155, 17);

    /// <summary>One tier: the day, the pay it needs, and the reward items.</summary>
    [WireRecord]
    public readonly partial record struct Tier(uint Day, uint NeedPay, ValueList<ActivityItem> Rewards)
    {
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 day, u32 pay needed, the reward items).</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, ValueList<UpdateContinuousPayMessage.Tier> Tiers) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateContinuousPayMessage.Id;
    }

    /// <summary>One day of the activity: its number, reached, drawn, and the pay of that day.</summary>
    [WireRecord]
    public sealed partial record PayDay(uint Day, byte Finish, byte GetReward, uint Pay);

    /// <summary>Server to client: u32 activity id, u32 day, u32 pay, u8 finish, i32 n × (u32 day, u8 finish, u8 drawn, u32 pay).</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, uint Day, uint Pay, byte Finish, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<PayDay> Days) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdateContinuousPayMessage.Id;
    }
}
