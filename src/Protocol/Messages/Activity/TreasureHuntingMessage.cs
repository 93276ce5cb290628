using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The treasure hunt's configuration (155, 27).</summary>
public static class TreasureHuntingMessage
{
    public static readonly MessageId Id = new(155, 27);

    private static ValueList<uint> Uints(AbstractBinaryMsgReader reader) => ActivityLists.Read(reader, 4, static r => r.ReadUint32());

    private static ValueList<int> Ints(AbstractBinaryMsgReader reader) => ActivityLists.Read(reader, 4, static r => r.ReadInt32());

    private static void WriteUints(AbstractBinaryMsgWriter writer, IReadOnlyList<uint> values) => ActivityLists.Write(writer, values, static (w, v) => w.WriteUint32(v));

    private static void WriteInts(AbstractBinaryMsgWriter writer, IReadOnlyList<int> values) => ActivityLists.Write(writer, values, static (w, v) => w.WriteInt32(v));

    /// <summary>Client to server: u32 activity id, i32 start, end, reward start and reward end (Unix seconds), the item ids, their counts, the total counts, i32 n × the total reward ids, i32 n × their counts, i32 n × f64 item damping.</summary>
    public sealed record Upload(uint ActivityId, int StartTime, int EndTime, int GetStartTime, int GetEndTime, ValueList<uint> Items, ValueList<int> ItemCounts,
        ValueList<int> TotalCounts, ValueList<ValueList<uint>> TotalRewardIds, ValueList<ValueList<int>> TotalRewardCounts, ValueList<double> ItemDamping) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => TreasureHuntingMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), Uints(reader), Ints(reader), Ints(reader),
                ActivityLists.Read(reader, 4, Uints), ActivityLists.Read(reader, 4, Ints), ActivityLists.Read(reader, 8, static r => r.ReadDouble()));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteInt32(StartTime);
            writer.WriteInt32(EndTime);
            writer.WriteInt32(GetStartTime);
            writer.WriteInt32(GetEndTime);
            WriteUints(writer, Items);
            WriteInts(writer, ItemCounts);
            WriteInts(writer, TotalCounts);
            ActivityLists.Write(writer, TotalRewardIds, WriteUints);
            ActivityLists.Write(writer, TotalRewardCounts, WriteInts);
            ActivityLists.Write(writer, ItemDamping, static (w, d) => w.WriteDouble(d));
        }
    }

    /// <summary>Server to client: u32 activity id, i32 total draws, i32 n × u8 claimed flag per tier.</summary>
    public sealed record Reply(uint ActivityId, int TotalCount, ValueList<bool> Taken) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => TreasureHuntingMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadInt32(), TreasureFlags.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteInt32(TotalCount);
            TreasureFlags.Write(writer, Taken);
        }
    }
}
