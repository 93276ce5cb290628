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

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CasterId);
            w.WriteUint32(SkillId);
            w.WriteUint32(TargetId);
            w.WriteSingle(X);
            w.WriteSingle(Y);
        }
    }

    public sealed record Response(uint CasterId, uint SkillId, uint TargetId, float X, float Y) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FireMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadSingle(), r.ReadSingle());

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
