namespace Protocol.Messages;

/// <summary>The official-rank ranking (155, 25): the configuration goes up as the text it was fetched as.</summary>
public static partial class UpdateOfficialRankMessage
{
    public static readonly MessageId Id = new(155, 25);

    /// <summary>Client to server: u32 activity id, the configuration text.</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, string Info) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateOfficialRankMessage.Id;
    }

    /// <summary>Server to client. The ranking: u32 activity id, i32 n × rows.</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, ValueList<RankRow> Rows) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdateOfficialRankMessage.Id;
    }
}
