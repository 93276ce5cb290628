using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Answers the current question of an examination (63, 2).</summary>
public static class ExaminationAnswerMessage
{
    public static readonly MessageId Id = new(63, 2);

    /// <summary>Client to server: u32 examination id, u8 the chosen option's number (from 1).</summary>
    public sealed record Request(uint ExaminationId, byte Index) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ExaminationAnswerMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ExaminationId);
            w.WriteUint8(Index);
        }
    }

    /// <summary>Server to client: u8 flag, non-zero when the answer was right.</summary>
    public sealed record Response(bool Ok) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ExaminationAnswerMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Ok ? (byte)1 : (byte)0);
    }
}
