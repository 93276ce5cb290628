namespace Protocol.Messages;

/// <summary>The cumulative pay activity's configuration (67, 1).</summary>
public static partial class CumulativePayListMessage
{
    public static readonly MessageId Id = new(67, 1);

    /// <summary>Client to server: u32 activity id, the four times, u8 reset, i32 tiers × (u32 amount, i32 items × (u32 id, i32 count)).</summary>
    [WireRecord]
    public sealed partial record Upload(CumulativeTierFields Fields) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => CumulativePayListMessage.Id;

        public uint ActivityId => Fields.ActivityId;
    }

    /// <summary>Server to client: u32 activity id, u32 the player's total, i32 n × (u32 tier, u8 claimed), u8 red dot.</summary>
    [WireRecord]
    public sealed partial record Reply(CumulativeProgressFields Fields) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => CumulativePayListMessage.Id;
    }
}
