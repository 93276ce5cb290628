using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The lunch and dinner sweep rolls (77, 1–6). Requests carry no fields; the states are
/// u32 lunch, u32 dinner; the claim replies add a u8 result. A claim for gold (77, 3 or 77, 5)
/// is answered by the meal's claim reply (77, 2 or 77, 4).
/// </summary>
public static class SweepRollMessages
{
    public static readonly MessageId Info = new(77, 1);
    public static readonly MessageId Lunch = new(77, 2);
    public static readonly MessageId PayLunch = new(77, 3);
    public static readonly MessageId Dinner = new(77, 4);
    public static readonly MessageId PayDinner = new(77, 5);
    public static readonly MessageId Update = new(77, 6);

    public sealed record InfoRequest : IMessageBody<InfoRequest>
    {
        static MessageId IMessageBody<InfoRequest>.Id => Info;
        public static InfoRequest Read(AbstractBinaryMsgReader r) => new();
        public void Write(AbstractBinaryMsgWriter w) { }
    }

    public sealed record LunchRequest : IMessageBody<LunchRequest>
    {
        static MessageId IMessageBody<LunchRequest>.Id => Lunch;
        public static LunchRequest Read(AbstractBinaryMsgReader r) => new();
        public void Write(AbstractBinaryMsgWriter w) { }
    }

    public sealed record PayLunchRequest : IMessageBody<PayLunchRequest>
    {
        static MessageId IMessageBody<PayLunchRequest>.Id => PayLunch;
        public static PayLunchRequest Read(AbstractBinaryMsgReader r) => new();
        public void Write(AbstractBinaryMsgWriter w) { }
    }

    public sealed record DinnerRequest : IMessageBody<DinnerRequest>
    {
        static MessageId IMessageBody<DinnerRequest>.Id => Dinner;
        public static DinnerRequest Read(AbstractBinaryMsgReader r) => new();
        public void Write(AbstractBinaryMsgWriter w) { }
    }

    public sealed record PayDinnerRequest : IMessageBody<PayDinnerRequest>
    {
        static MessageId IMessageBody<PayDinnerRequest>.Id => PayDinner;
        public static PayDinnerRequest Read(AbstractBinaryMsgReader r) => new();
        public void Write(AbstractBinaryMsgWriter w) { }
    }


    /// <summary>Both meals' states (77, 1 reply).</summary>
    public sealed record InfoReply(uint LunchState, uint DinnerState) : IMessageBody<InfoReply>
    {
        static MessageId IMessageBody<InfoReply>.Id => Info;
        public static InfoReply Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) => WriteStates(w, LunchState, DinnerState);
    }

    /// <summary>Both meals' states, pushed (77, 6).</summary>
    public sealed record UpdatePush(uint LunchState, uint DinnerState) : IMessageBody<UpdatePush>
    {
        static MessageId IMessageBody<UpdatePush>.Id => Update;
        public static UpdatePush Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) => WriteStates(w, LunchState, DinnerState);
    }

    /// <summary>The lunch claim's answer (77, 2).</summary>
    public sealed record LunchReply(uint LunchState, uint DinnerState, byte Result) : IMessageBody<LunchReply>
    {
        static MessageId IMessageBody<LunchReply>.Id => Lunch;
        public static LunchReply Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8());
        public void Write(AbstractBinaryMsgWriter w) { WriteStates(w, LunchState, DinnerState); w.WriteUint8(Result); }
    }

    /// <summary>The dinner claim's answer (77, 4).</summary>
    public sealed record DinnerReply(uint LunchState, uint DinnerState, byte Result) : IMessageBody<DinnerReply>
    {
        static MessageId IMessageBody<DinnerReply>.Id => Dinner;
        public static DinnerReply Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8());
        public void Write(AbstractBinaryMsgWriter w) { WriteStates(w, LunchState, DinnerState); w.WriteUint8(Result); }
    }

    private static void WriteStates(AbstractBinaryMsgWriter w, uint lunch, uint dinner)
    {
        w.WriteUint32(lunch);
        w.WriteUint32(dinner);
    }
}
