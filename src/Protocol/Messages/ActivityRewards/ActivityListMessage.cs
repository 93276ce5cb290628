using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The server's activity list (51, 10): per activity type a time text and two dates.</summary>
public static class ActivityListMessage
{
    public static readonly MessageId Id = new(51, 10);

    /// <summary>One entry: i32 type, the time text, i64 current and target dates (server time), u8 show type.</summary>
    public readonly record struct Entry(int Type, string Time, long CurrentTime, long TargetTime, byte ShowType)
    {
        public static Entry Read(AbstractBinaryMsgReader r) => new(r.ReadInt32(), r.ReadString(), r.ReadInt64(), r.ReadInt64(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Type);
            w.WriteString(Time);
            w.WriteInt64(CurrentTime);
            w.WriteInt64(TargetTime);
            w.WriteUint8(ShowType);
        }
    }

    /// <summary>Server to client (push): i32 n × entry.</summary>
    public sealed record Push(ValueList<Entry> Entries) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ActivityListMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(ActivityLists.Read(r, 25, Entry.Read));

        public void Write(AbstractBinaryMsgWriter w) => ActivityLists.Write(w, Entries, static (w, e) => e.Write(w));
    }
}
