using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The faction prayer state (26, 43): the censer, the faction's prayer record and the prayers left today.</summary>
public static class FactionPrayMessage
{
    public static readonly MessageId Id = new(26, 43);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPrayMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One prayer of the record: who prayed, what was burned, the reiki it added and the second amount.</summary>
    public sealed record PrayEvent(string UserName, string CenserName, uint ReikiAdd, uint ExeAdd);

    /// <summary>Server to client: u32 censer level, u32 reiki, an i32 count and the events, u32 prayers left today.</summary>
    public sealed record Response(uint CenserGrade, uint CurReiki, ValueList<PrayEvent> Events, uint TodayLeft) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionPrayMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint grade = r.ReadUint32(), reiki = r.ReadUint32();
            int count = r.ReadInt32();
            var list = new List<PrayEvent>();
            for (int i = 0; i < count; i++) list.Add(new PrayEvent(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32()));
            return new Response(grade, reiki, new ValueList<PrayEvent>(list), r.ReadUint32());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CenserGrade);
            w.WriteUint32(CurReiki);
            w.WriteInt32(Events.Count);
            foreach (var e in Events)
            {
                w.WriteString(e.UserName);
                w.WriteString(e.CenserName);
                w.WriteUint32(e.ReikiAdd);
                w.WriteUint32(e.ExeAdd);
            }
            w.WriteUint32(TodayLeft);
        }
    }
}
