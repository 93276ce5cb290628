using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The week fund's configuration (the end time twice) (155, 65).</summary>
public static class WeekFundInfoMessage
{
    public static readonly MessageId Id = new(155, 65);

    /// <summary>Client to server: u32 activity id, the four times, u32 the fund, i32 days × (i32 items × (u32 id, i32 count)).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, uint FundNum, ValueList<ValueList<ActivityItem>> Rewards) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => WeekFundInfoMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), reader.ReadUint32(), ActivityLists.ReadTiers(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            writer.WriteUint32(FundNum);
            ActivityLists.WriteTiers(writer, Rewards);
        }
    }
}
