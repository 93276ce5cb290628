using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The members that may take a post (26, 46).</summary>
public static class AppointCandidatesMessage
{
    public static readonly MessageId Id = new(26, 46);

    /// <summary>Kinds of <see cref="Request"/>: for an ordinary slot, for the leadership.</summary>
    public const byte AllCanAppoint = 0, MaskOverLeader = 1;

    /// <summary>Client to server: u32 the post kind, u8 the kind of list.</summary>
    public sealed record Request(uint AppointPostId, byte MessageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AppointCandidatesMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(AppointPostId);
            writer.WriteUint8(MessageType);
        }
    }

    /// <summary>One candidate.</summary>
    public sealed record Candidate(string PlayerName, uint HeadIconId, uint HeadBoxId, uint Grade, uint Tremble, uint PostId, uint WeekContribution, string PlayerId);

    /// <summary>Server to client: an i32 count, then the candidates.</summary>
    public sealed record Response(ValueList<Candidate> Candidates) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AppointCandidatesMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Candidate>();
            for (int i = 0; i < count; i++)
                list.Add(new Candidate(r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadString()));
            return new Response(new ValueList<Candidate>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Candidates.Count);
            foreach (var c in Candidates)
            {
                w.WriteString(c.PlayerName);
                w.WriteUint32(c.HeadIconId);
                w.WriteUint32(c.HeadBoxId);
                w.WriteUint32(c.Grade);
                w.WriteUint32(c.Tremble);
                w.WriteUint32(c.PostId);
                w.WriteUint32(c.WeekContribution);
                w.WriteString(c.PlayerId);
            }
        }
    }
}
