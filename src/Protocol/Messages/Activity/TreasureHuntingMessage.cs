using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The treasure hunt's configuration (155, 27).</summary>
public static partial class TreasureHuntingMessage
{
    public static readonly MessageId Id = new(155, 27);

    /// <summary>Client to server: u32 activity id, i32 start, end, reward start and reward end (Unix seconds), the item ids, their counts, the total counts, i32 n × the total reward ids, i32 n × their counts, i32 n × f64 item damping.</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, int StartTime, int EndTime, int GetStartTime, int GetEndTime, ValueList<uint> Items, ValueList<int> ItemCounts,
        ValueList<int> TotalCounts, ValueList<ValueList<uint>> TotalRewardIds, ValueList<ValueList<int>> TotalRewardCounts, ValueList<double> ItemDamping) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => TreasureHuntingMessage.Id;
    }

    /// <summary>Server to client: u32 activity id, i32 total draws, i32 n × u8 claimed flag per tier.</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, int TotalCount, ValueList<bool> Taken) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => TreasureHuntingMessage.Id;
    }
}
