using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The reward conversion's configuration (155, 11).</summary>
public static class RewardConversionListMessage
{
    public static readonly MessageId Id = new(155, 11);

    /// <summary>One conversion: what it costs and gives, and who may use it how often.</summary>
    public sealed record Conversion(uint Id, uint ConversionMax, uint LevelRestriction, uint VipRestriction,
        ValueList<ActivityItem> Consume, ValueList<ActivityItem> Reward)
    {
        public static Conversion Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), ActivityLists.ReadItems(reader), ActivityLists.ReadItems(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Id);
            writer.WriteUint32(ConversionMax);
            writer.WriteUint32(LevelRestriction);
            writer.WriteUint32(VipRestriction);
            ActivityLists.WriteItems(writer, Consume);
            ActivityLists.WriteItems(writer, Reward);
        }
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 id, u32 conversion limit, u32 level limit, u32 VIP limit, the items consumed, the items given).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, ValueList<RewardConversionListMessage.Conversion> Conversions) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => RewardConversionListMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), ActivityLists.Read(reader, 24, Conversion.Read));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            ActivityLists.Write(writer, Conversions, static (w, c) => c.Write(w));
        }
    }

    /// <summary>One conversion's use so far: u32 conversion id, u32 times used.</summary>
    public readonly record struct Used(uint Id, uint Count);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 conversion id, u32 times used).</summary>
    public sealed record Reply(uint ActivityId, ValueList<Used> Counts) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => RewardConversionListMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityLists.Read(reader, 8, static r => new Used(r.ReadUint32(), r.ReadUint32())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            ActivityLists.Write(writer, Counts, static (w, c) =>
            {
                w.WriteUint32(c.Id);
                w.WriteUint32(c.Count);
            });
        }
    }
}
