namespace Protocol.Messages;

/// <summary>The week fund's configuration (the end time twice) (155, 65).</summary>
public static partial class WeekFundInfoMessage
{
    public static readonly MessageId Id = new(155, 65);

    /// <summary>Client to server: u32 activity id, the four times, u32 the fund, i32 days × (i32 items × (u32 id, i32 count)).</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, uint FundNum, ValueList<ValueList<ActivityItem>> Rewards) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => WeekFundInfoMessage.Id;
    }

    /// <summary>One fund day: its number and whether it was drawn.</summary>
    [WireRecord]
    public sealed partial record FundDay(uint Day, byte IsGet);

    /// <summary>Server to client: u32 activity id, u8 bought, i32 n × (u32 day, u8 drawn), then only when bought the i64 purchase ticks.</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, byte Qualification, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<FundDay> Days, [When("Qualification != 0")] long PurchaseTicks) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => WeekFundInfoMessage.Id;
    }
}
