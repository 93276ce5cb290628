using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for a face-tapping duel (28, 44).</summary>
public static class KneadFaceMessage
{
    public static readonly MessageId Id = new(28, 44);

    /// <summary>Client to server: the target's id and name.</summary>
    public sealed record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(TargetId);
            w.WriteString(TargetName);
        }
    }

    /// <summary>Server to client: u8 result; only with 1 the opponent's name, id, u8 sex and u32 feats.</summary>
    public sealed record Response(byte Result, string TargetName, string TargetId, byte Gender, uint Merit) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => KneadFaceMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            return state == Succ ? new(state, r.ReadString(), r.ReadString(), r.ReadUint8(), r.ReadUint32()) : new(state, "", "", 0, 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result == Succ)
            {
                w.WriteString(TargetName);
                w.WriteString(TargetId);
                w.WriteUint8(Gender);
                w.WriteUint32(Merit);
            }
        }
    }
}
