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

    /// <summary>One of the player's own draws: u32 item, u32 count.</summary>
    public readonly record struct OwnRecord(uint ItemId, uint ItemNumber);

    /// <summary>One draw of the district: the drawer's name, u32 item, u32 count.</summary>
    public readonly record struct ServerRecord(string Name, uint ItemId, uint ItemNumber);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 item, u32 count) own draws, i32 m × (string name, u32 item, u32 count) the district's, both oldest first.</summary>
    public sealed record Reply(uint ActivityId, ValueList<OwnRecord> Mine, ValueList<ServerRecord> Server) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => TimedFukubukuroRecordListMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityLists.Read(reader, 8, static r => new OwnRecord(r.ReadUint32(), r.ReadUint32())),
                ActivityLists.Read(reader, 12, static r => new ServerRecord(r.ReadString(), r.ReadUint32(), r.ReadUint32())));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            ActivityLists.Write(writer, Mine, static (w, m) =>
            {
                w.WriteUint32(m.ItemId);
                w.WriteUint32(m.ItemNumber);
            });
            ActivityLists.Write(writer, Server, static (w, m) =>
            {
                w.WriteString(m.Name);
                w.WriteUint32(m.ItemId);
                w.WriteUint32(m.ItemNumber);
            });
        }
    }
}
