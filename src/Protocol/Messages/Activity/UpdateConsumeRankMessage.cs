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
}
