using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A generic palace action: visit, rumour or return visit (28, 1).</summary>
public static class GongdouMessage
{
    public static readonly MessageId Id = new(28, 1);

    /// <summary>Client to server: u8 action kind, the target's id, nickname, head frame, head picture and level.</summary>
    public sealed record Request(byte Kind, string TargetId, string NickName, uint HeadFrame, uint HeadImage, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GongdouMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Kind);
            w.WriteString(TargetId);
            w.WriteString(NickName);
            w.WriteUint32(HeadFrame);
            w.WriteUint32(HeadImage);
            w.WriteUint32(Level);
        }
    }

    /// <summary>Server to client: u8 kind, i32 count left, u8 result (1 done, 2 day limit), i32 feats, the target's name, then id.</summary>
    public sealed record Response(byte Kind, int Remaining, byte Result, int Merit, string TargetName, string TargetId) : IMessageBody<Response>
    {
        public const byte Succ = 1, DayCountLimit = 2;

        static MessageId IMessageBody<Response>.Id => GongdouMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadInt32(), r.ReadUint8(), r.ReadInt32(), r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Kind);
            w.WriteInt32(Remaining);
            w.WriteUint8(Result);
            w.WriteInt32(Merit);
            w.WriteString(TargetName);
            w.WriteString(TargetId);
        }
    }
}
