using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The continuous pay activity's configuration (155, 17).</summary>
public static class UpdateContinuousPayMessage
{
    public static readonly MessageId Id = new(155, 17);

    /// <summary>One tier: the day, the pay it needs, and the reward items.</summary>
    public readonly record struct Tier(uint Day, uint NeedPay, ValueList<ActivityItem> Rewards)
    {
        public static Tier Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), ActivityLists.ReadItems(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Day);
            writer.WriteUint32(NeedPay);
            ActivityLists.WriteItems(writer, Rewards);
        }
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 day, u32 pay needed, the reward items).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, ValueList<UpdateContinuousPayMessage.Tier> Tiers) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateContinuousPayMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), ActivityLists.Read(reader, 12, Tier.Read));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            ActivityLists.Write(writer, Tiers, static (w, t) => t.Write(w));
        }
    }
}
