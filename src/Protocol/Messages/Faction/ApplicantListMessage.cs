using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The applicants to the role's own faction (26, 33).</summary>
public static class ApplicantListMessage
{
    public static readonly MessageId Id = new(26, 33);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplicantListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One applicant.</summary>
    public sealed record Applicant(string Name, string PlayerId, uint HeadIconId, uint HeadBoxId, uint Grade, uint VipLeve, uint CombatPower);

    /// <summary>Server to client: u32 members, u32 capacity, an i32 count, then the applicants.</summary>
    public sealed record Response(uint CurNum, uint SumNum, ValueList<Applicant> Applicants) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ApplicantListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint cur = r.ReadUint32(), sum = r.ReadUint32();
            int count = r.ReadInt32();
            var list = new List<Applicant>();
            for (int i = 0; i < count; i++)
                list.Add(new Applicant(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32()));
            return new Response(cur, sum, new ValueList<Applicant>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CurNum);
            w.WriteUint32(SumNum);
            w.WriteInt32(Applicants.Count);
            foreach (var a in Applicants)
            {
                w.WriteString(a.Name);
                w.WriteString(a.PlayerId);
                w.WriteUint32(a.HeadIconId);
                w.WriteUint32(a.HeadBoxId);
                w.WriteUint32(a.Grade);
                w.WriteUint32(a.VipLeve);
                w.WriteUint32(a.CombatPower);
            }
        }
    }
}
