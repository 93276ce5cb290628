using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The level ranking's configuration (155, 22).</summary>
public static class UpdateLevelRankMessage
{
    public static readonly MessageId Id = new(155, 22);

    /// <summary>Client to server: u32 activity id, the four times, i32 tiers × (i32 items × (u32 id, i32 count)).</summary>
    public sealed record Upload(RankRewardFields Fields) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateLevelRankMessage.Id;

        public uint ActivityId => Fields.ActivityId;

        public static Upload Read(AbstractBinaryMsgReader reader) => new(RankRewardFields.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Fields.Write(writer);
    }
}
