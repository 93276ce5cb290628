using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The sign-up state of an upper post (31, 4).</summary>
public static class OfficialEntryJoinListMessage
{
    public static readonly MessageId Id = new(31, 4);

    /// <summary>Client to server: u32 the post.</summary>
    public sealed record Request(uint EntryOfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OfficialEntryJoinListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(EntryOfficialId);
    }

    /// <summary>One applicant: id and name.</summary>
    public sealed record Applicant(string Id, string Name);

    /// <summary>Server to client: five u32 counts, an i32 count of applicants, the applicants, the start and end texts, u8 the own state.</summary>
    public sealed record Response(uint ApplyJoinCount, uint ApplyLimitCount, uint EnrollCount, uint CurrewntTakeOfficeCount, uint TakeOfficeLimitCount,
        ValueList<Applicant> Applicants, string StartTime, string EndTime, byte State) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OfficialEntryJoinListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint a = r.ReadUint32(), b = r.ReadUint32(), c = r.ReadUint32(), d = r.ReadUint32(), e = r.ReadUint32();
            int count = r.ReadInt32();
            var list = new List<Applicant>();
            for (int i = 0; i < count; i++) list.Add(new Applicant(r.ReadString(), r.ReadString()));
            return new Response(a, b, c, d, e, new ValueList<Applicant>(list), r.ReadString(), r.ReadString(), r.ReadUint8());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ApplyJoinCount);
            w.WriteUint32(ApplyLimitCount);
            w.WriteUint32(EnrollCount);
            w.WriteUint32(CurrewntTakeOfficeCount);
            w.WriteUint32(TakeOfficeLimitCount);
            w.WriteInt32(Applicants.Count);
            foreach (var p in Applicants)
            {
                w.WriteString(p.Id);
                w.WriteString(p.Name);
            }
            w.WriteString(StartTime);
            w.WriteString(EndTime);
            w.WriteUint8(State);
        }
    }
}
