using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The lucky bag's configuration (155, 15).</summary>
public static class TimedFukubukuroRecordListMessage
{
    public static readonly MessageId Id = new(155, 15);

    /// <summary>One prize and its draw weight.</summary>
    public readonly record struct Prize(uint ItemId, int Number, float Random)
    {
        public static Prize Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadInt32(), reader.ReadSingle());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ItemId);
            writer.WriteInt32(Number);
            writer.WriteSingle(Random);
        }
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 item, i32 number, f32 weight).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, ValueList<TimedFukubukuroRecordListMessage.Prize> Prizes) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => TimedFukubukuroRecordListMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), ActivityLists.Read(reader, 12, Prize.Read));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            ActivityLists.Write(writer, Prizes, static (w, p) => p.Write(w));
        }
    }
}
