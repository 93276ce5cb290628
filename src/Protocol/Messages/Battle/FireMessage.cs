using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A unit firing a skill (1, 124); both directions carry the same fields.</summary>
public static class FireMessage
{
    public static readonly MessageId Id = new(1, 124);

    /// <summary>Caster, skill and target; the position is sent as zeros and unused.</summary>
    public sealed record Request(uint CasterId, uint SkillId, uint TargetId, float X, float Y) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FireMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadSingle(), r.ReadSingle());

        public void Write(AbstractBinaryMsgWriter w) => Write(w, CasterId, SkillId, TargetId, X, Y);

        /// <summary>The body written from its fields, without a record.</summary>
        public static void Write(AbstractBinaryMsgWriter w, uint casterId, uint skillId, uint targetId, float x, float y)
        {
            w.WriteUint32(casterId);
            w.WriteUint32(skillId);
            w.WriteUint32(targetId);
            w.WriteSingle(x);
            w.WriteSingle(y);
        }
    }

    public sealed record Response(uint CasterId, uint SkillId, uint TargetId, float X, float Y) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FireMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            ReadFields(r, out uint caster, out uint skill, out uint target, out float x, out float y);
            return new(caster, skill, target, x, y);
        }

        /// <summary>The body's fields, read without a record.</summary>
        public static void ReadFields(AbstractBinaryMsgReader r, out uint casterId, out uint skillId, out uint targetId, out float x, out float y)
        {
            casterId = r.ReadUint32();
            skillId = r.ReadUint32();
            targetId = r.ReadUint32();
            x = r.ReadSingle();
            y = r.ReadSingle();
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CasterId);
            w.WriteUint32(SkillId);
            w.WriteUint32(TargetId);
            w.WriteSingle(X);
            w.WriteSingle(Y);
        }
    }
}
