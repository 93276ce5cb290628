using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A sign-in activity's cycle (57, 1).</summary>
public static class UpdateSignInListMessage
{
    public static readonly MessageId Id = new(57, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateSignInListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>
    /// Server to client: u32 id, u32 sign-in type, u8 days of the cycle, i32 n × (u8 key, u8 day), u8 box days,
    /// u8 × 4 boxes claimed, u32 make-ups left, u32 make-ups allowed, u8 signed today.
    /// </summary>
    public sealed record Response(uint ActivityId, uint SignInType, byte Day, ValueList<SignInMark> Signed, byte TreasureBoxSignInDay,
        bool BoxOne, bool BoxTwo, bool BoxThree, bool BoxFour, uint RemedySignInCount, uint RemedySignInMax, bool IsSignIn) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateSignInListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8(),
            SignInLists.Read(r, 2, static x => new SignInMark(x.ReadUint8(), x.ReadUint8())), r.ReadUint8(),
            r.ReadUint8() != 0, r.ReadUint8() != 0, r.ReadUint8() != 0, r.ReadUint8() != 0, r.ReadUint32(), r.ReadUint32(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(SignInType);
            w.WriteUint8(Day);
            ActivityLists.Write(w, Signed, static (x, m) =>
            {
                x.WriteUint8(m.Key);
                x.WriteUint8(m.Day);
            });
            w.WriteUint8(TreasureBoxSignInDay);
            foreach (bool box in new[] { BoxOne, BoxTwo, BoxThree, BoxFour }) w.WriteUint8(box ? (byte)1 : (byte)0);
            w.WriteUint32(RemedySignInCount);
            w.WriteUint32(RemedySignInMax);
            w.WriteUint8(IsSignIn ? (byte)1 : (byte)0);
        }
    }
}
