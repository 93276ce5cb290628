using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The lunch and dinner sweep rolls (77, 1–6). Requests carry no fields; the states are
/// u32 lunch, u32 dinner; the claim replies add a u8 result. A claim for gold (77, 3 or 77, 5)
/// is answered by the meal's claim reply (77, 2 or 77, 4).
/// </summary>
public static partial class SweepRollMessages
{
    public static readonly MessageId Info = new(77, 1);
    public static readonly MessageId Lunch = new(77, 2);
    public static readonly MessageId PayLunch = new(77, 3);
    public static readonly MessageId Dinner = new(77, 4);
    public static readonly MessageId PayDinner = new(77, 5);
    public static readonly MessageId Update = new(77, 6);

    [WireRecord]
    public sealed partial record InfoRequest : IMessageBody<InfoRequest>
    {
        static MessageId IMessageBody<InfoRequest>.Id => Info;
    }

    [WireRecord]
    public sealed partial record LunchRequest : IMessageBody<LunchRequest>
    {
        static MessageId IMessageBody<LunchRequest>.Id => Lunch;
    }

    [WireRecord]
    public sealed partial record PayLunchRequest : IMessageBody<PayLunchRequest>
    {
        static MessageId IMessageBody<PayLunchRequest>.Id => PayLunch;
    }

    [WireRecord]
    public sealed partial record DinnerRequest : IMessageBody<DinnerRequest>
    {
        static MessageId IMessageBody<DinnerRequest>.Id => Dinner;
    }

    [WireRecord]
    public sealed partial record PayDinnerRequest : IMessageBody<PayDinnerRequest>
    {
        static MessageId IMessageBody<PayDinnerRequest>.Id => PayDinner;
    }

    /// <summary>Both meals' states (77, 1 reply).</summary>
    [WireRecord]
    public sealed partial record InfoReply(uint LunchState, uint DinnerState) : IMessageBody<InfoReply>
    {
        static MessageId IMessageBody<InfoReply>.Id => Info;
    }

    /// <summary>Both meals' states, pushed (77, 6).</summary>
    [WireRecord]
    public sealed partial record UpdatePush(uint LunchState, uint DinnerState) : IMessageBody<UpdatePush>
    {
        static MessageId IMessageBody<UpdatePush>.Id => Update;
    }

    /// <summary>The lunch claim's answer (77, 2).</summary>
    [WireRecord]
    public sealed partial record LunchReply(uint LunchState, uint DinnerState, byte Result) : IMessageBody<LunchReply>
    {
        static MessageId IMessageBody<LunchReply>.Id => Lunch;
    }

    /// <summary>The dinner claim's answer (77, 4).</summary>
    [WireRecord]
    public sealed partial record DinnerReply(uint LunchState, uint DinnerState, byte Result) : IMessageBody<DinnerReply>
    {
        static MessageId IMessageBody<DinnerReply>.Id => Dinner;
    }
}
