namespace Protocol.Messages;

/// <summary>The reward conversion's configuration (155, 11).</summary>
public static partial class RewardConversionListMessage
{
    public static readonly MessageId Id = new(155, 11);

    /// <summary>One conversion: what it costs and gives, and who may use it how often.</summary>
    [WireRecord]
    public sealed partial record Conversion(uint Id, uint ConversionMax, uint LevelRestriction, uint VipRestriction,
        ValueList<ActivityItem> Consume, ValueList<ActivityItem> Reward)
    {
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 id, u32 conversion limit, u32 level limit, u32 VIP limit, the items consumed, the items given).</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, ValueList<RewardConversionListMessage.Conversion> Conversions) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => RewardConversionListMessage.Id;
    }

    /// <summary>One conversion's use so far: u32 conversion id, u32 times used.</summary>
    [WireRecord]
    public readonly partial record struct Used(uint Id, uint Count);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 conversion id, u32 times used).</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, ValueList<Used> Counts) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => RewardConversionListMessage.Id;
    }
}
