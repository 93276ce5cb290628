using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The official-rank ranking (155, 25): the configuration goes up as the text it was fetched as.</summary>
public static class UpdateOfficialRankMessage
{
    public static readonly MessageId Id = new(155, 25);

    /// <summary>Client to server: u32 activity id, the configuration text.</summary>
    public sealed record Upload(uint ActivityId, string Info) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateOfficialRankMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteString(Info);
        }
    }

    /// <summary>Server to client. The ranking: u32 activity id, i32 n × rows.</summary>
    public sealed record Reply(uint ActivityId, ValueList<RankRow> Rows) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdateOfficialRankMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), RankRow.ReadList(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            RankRow.WriteList(writer, Rows);
        }
    }
}
