using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The consume ranking's configuration (the end time twice) (155, 45).</summary>
public static class UpdateConsumeRankMessage
{
    public static readonly MessageId Id = new(155, 45);

    /// <summary>Client to server: u32 activity id, the four times, i32 tiers × (i32 items × (u32 id, i32 count)).</summary>
    public sealed record Upload(RankRewardFields Fields) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateConsumeRankMessage.Id;

        public uint ActivityId => Fields.ActivityId;

        public static Upload Read(AbstractBinaryMsgReader reader) => new(RankRewardFields.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Fields.Write(writer);
    }

    /// <summary>Server to client. The ranking: u32 the role's own amount consumed, u32 activity id, i32 n × rows.</summary>
    public sealed record Reply(uint Own, uint ActivityId, ValueList<RankRow> Rows) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdateConsumeRankMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), RankRow.ReadList(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Own);
            writer.WriteUint32(ActivityId);
            RankRow.WriteList(writer, Rows);
        }
    }
}
