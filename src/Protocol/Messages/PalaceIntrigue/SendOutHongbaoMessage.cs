using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Hands a red envelope out (28, 22); the result comes as <see cref="SendOutHongbaoResultMessage"/>.</summary>
public static class SendOutHongbaoMessage
{
    public static readonly MessageId Id = new(28, 22);

    /// <summary>The source of an envelope bought with real money; only it carries the purchase id.</summary>
    public const byte Recharge = 2;

    /// <summary>Client to server: u32 row, u8 world, u8 faction, u8 source, s purchase id (source 2 only).</summary>
    public sealed record Request(uint HongbaoId, bool ToWorld, bool ToFaction, byte Source, string PurchaseId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SendOutHongbaoMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            uint id = r.ReadUint32();
            bool world = r.ReadUint8() != 0, faction = r.ReadUint8() != 0;
            byte source = r.ReadUint8();
            return new(id, world, faction, source, source == Recharge ? r.ReadString() : "");
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(HongbaoId);
            w.WriteUint8(ToWorld ? (byte)1 : (byte)0);
            w.WriteUint8(ToFaction ? (byte)1 : (byte)0);
            w.WriteUint8(Source);
            if (Source == Recharge) w.WriteString(PurchaseId);
        }
    }
}

/// <summary>The hand-out's result (28, 23): u8 result; with 1 the hand-out time, a second i64 and the envelope.</summary>
public static class SendOutHongbaoResultMessage
{
    public static readonly MessageId Id = new(28, 23);

    public sealed record Response(byte Result, long HandOutTicks, long Spare, RedEnvelopeRecord? Envelope) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => SendOutHongbaoResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            return result == Succ ? new(result, r.ReadInt64(), r.ReadInt64(), RedEnvelopeRecord.Read(r)) : new(result, 0, 0, null);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result != Succ) return;
            w.WriteInt64(HandOutTicks);
            w.WriteInt64(Spare);
            (Envelope ?? throw new InvalidOperationException("a handed-out envelope needs its record")).Write(w);
        }
    }
}
