using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The answer to entering an envelope's grab screen (28, 27): u8 result, two strings; with 1 the envelope and nine shares.</summary>
public static class EnterHongbaoResultMessage
{
    public static readonly MessageId Id = new(28, 27);

    public sealed record Response(byte Result, string First, string Second, RedEnvelopeRecord? Envelope, ValueList<RedEnvelopeShare> Shares) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => EnterHongbaoResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            string a = r.ReadString(), b = r.ReadString();
            return result == Succ ? new(result, a, b, RedEnvelopeRecord.Read(r), RedEnvelopeShare.ReadNine(r)) : new(result, a, b, null, new ValueList<RedEnvelopeShare>([]));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteString(First);
            w.WriteString(Second);
            if (Result != Succ) return;
            (Envelope ?? throw new InvalidOperationException("an entered envelope needs its record")).Write(w);
            RedEnvelopeShare.WriteNine(w, Shares);
        }
    }
}
