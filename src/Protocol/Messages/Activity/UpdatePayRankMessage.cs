namespace Protocol.Messages;

/// <summary>The pay ranking's configuration (the end time twice) (155, 55).</summary>
public static partial class UpdatePayRankMessage
{
    public static readonly MessageId Id = new(155, 55);

    /// <summary>Client to server: u32 activity id, the four times, i32 tiers × (i32 items × (u32 id, i32 count)).</summary>
    [WireRecord]
    public sealed partial record Upload(RankRewardFields Fields) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdatePayRankMessage.Id;

        public uint ActivityId => Fields.ActivityId;
    }

    /// <summary>Server to client. The ranking: u32 the role's own amount paid, u32 activity id, i32 n × rows.</summary>
    [WireRecord]
    public sealed partial record Reply(uint Own, uint ActivityId, ValueList<RankRow> Rows) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdatePayRankMessage.Id;
    }
}
