using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The pay ranking's configuration (the end time twice) (155, 55).</summary>
public static class UpdatePayRankMessage
{
    public static readonly MessageId Id = new(155, 55);

    /// <summary>Client to server: u32 activity id, the four times, i32 tiers × (i32 items × (u32 id, i32 count)).</summary>
    public sealed record Upload(RankRewardFields Fields) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdatePayRankMessage.Id;

        public uint ActivityId => Fields.ActivityId;

        public static Upload Read(AbstractBinaryMsgReader reader) => new(RankRewardFields.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Fields.Write(writer);
    }
}
