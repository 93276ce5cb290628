namespace Protocol.Messages;

/// <summary>The combat-power ranking's configuration (155, 19).</summary>
public static partial class UpdateCombatPowerRankMessage
{
    public static readonly MessageId Id = new(155, 19);

    /// <summary>Client to server: u32 activity id, the four times, i32 tiers × (i32 items × (u32 id, i32 count)).</summary>
    [WireRecord]
    public sealed partial record Upload(RankRewardFields Fields) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateCombatPowerRankMessage.Id;

        public uint ActivityId => Fields.ActivityId;
    }

    /// <summary>Server to client. The ranking: u32 activity id, i32 n × rows.</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, ValueList<RankRow> Rows) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdateCombatPowerRankMessage.Id;
    }
}
