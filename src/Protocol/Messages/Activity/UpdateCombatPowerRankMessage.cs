using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The combat-power ranking's configuration (155, 19).</summary>
public static class UpdateCombatPowerRankMessage
{
    public static readonly MessageId Id = new(155, 19);

    /// <summary>Client to server: u32 activity id, the four times, i32 tiers × (i32 items × (u32 id, i32 count)).</summary>
    public sealed record Upload(RankRewardFields Fields) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateCombatPowerRankMessage.Id;

        public uint ActivityId => Fields.ActivityId;

        public static Upload Read(AbstractBinaryMsgReader reader) => new(RankRewardFields.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Fields.Write(writer);
    }

    /// <summary>Server to client. The ranking: u32 activity id, i32 n × rows.</summary>
    public sealed record Reply(uint ActivityId, ValueList<RankRow> Rows) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdateCombatPowerRankMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), RankRow.ReadList(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            RankRow.WriteList(writer, Rows);
        }
    }
}
