using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The single pay activity's configuration (66, 1).</summary>
public static class SinglePayListMessage
{
    public static readonly MessageId Id = new(66, 1);

    /// <summary>One tier: the pay, how often it rewards, and the reward items.</summary>
    public readonly record struct Tier(uint Pay, uint RewardCout, ValueList<ActivityItem> Rewards)
    {
        public static Tier Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), ActivityLists.ReadItems(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Pay);
            writer.WriteUint32(RewardCout);
            ActivityLists.WriteItems(writer, Rewards);
        }
    }

    /// <summary>Client to server: u32 activity id, the four times, u8 reset, i32 n × (u32 pay, u32 reward count, the reward items).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, byte Reset, ValueList<SinglePayListMessage.Tier> Tiers) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => SinglePayListMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), reader.ReadUint8(), ActivityLists.Read(reader, 12, Tier.Read));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            writer.WriteUint8(Reset);
            ActivityLists.Write(writer, Tiers, static (w, t) => t.Write(w));
        }
    }

    /// <summary>One tier's state: u32 tier key, u32 times reached, u32 times claimed.</summary>
    public readonly record struct Progress(uint Tier, uint Pay, uint Count);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 tier, u32 reached, u32 claimed).</summary>
    public sealed record Reply(uint ActivityId, ValueList<Progress> Tiers) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => SinglePayListMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityLists.Read(reader, 12, static r => new Progress(r.ReadUint32(), r.ReadUint32(), r.ReadUint32())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            ActivityLists.Write(writer, Tiers, static (w, t) =>
            {
                w.WriteUint32(t.Tier);
                w.WriteUint32(t.Pay);
                w.WriteUint32(t.Count);
            });
        }
    }
}
