namespace Protocol.Messages;

/// <summary>
/// An investment plan's state as the server pushes it (21/2 the preference plan, 21/3 the fund): bought,
/// days, drawable amount, today's draw, login days, then an i32 count (none when below 1) of steps (id, drawn).
/// </summary>
[WireRecord]
public sealed partial record InvestPlan(byte IsInvest, uint GetDays, uint CanGetReward, byte IsGetReward, uint LoginDays, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<PayListMessage.Goods> Steps)
{
}

/// <summary>The preference investment's state (21, 2), pushed by the server.</summary>
public static partial class PreferenceInvestMessage
{
    public static readonly MessageId Id = new(21, 2);

    [WireRecord]
    public sealed partial record Response(InvestPlan Plan) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PreferenceInvestMessage.Id;
    }
}

/// <summary>The fund investment's state (21, 3), pushed by the server.</summary>
public static partial class FundInvestMessage
{
    public static readonly MessageId Id = new(21, 3);

    [WireRecord]
    public sealed partial record Response(InvestPlan Plan) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FundInvestMessage.Id;
    }
}

/// <summary>Buys an investment plan (21, 4).</summary>
public static partial class InvestBuyMessage
{
    public static readonly MessageId Id = new(21, 4);

    public const ushort Bought = 1, GoldShort = 2, VipShort = 3;

    /// <summary>Client to server: the plan's invest kind and its type (1 preference, 2 fund).</summary>
    [WireRecord]
    public sealed partial record Request(uint InvestId, byte InvestType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InvestBuyMessage.Id;
    }

    /// <summary>Server to client: a u16 result (1 bought, 2 gold short, 3 VIP too low) and the plan's type.</summary>
    [WireRecord]
    public sealed partial record Response(ushort Num, byte InvestType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InvestBuyMessage.Id;
    }
}

/// <summary>Draws one step of a bought plan (21, 5).</summary>
public static partial class InvestDrawMessage
{
    public static readonly MessageId Id = new(21, 5);

    public const ushort Drawn = 1;

    /// <summary>Client to server: the step's id.</summary>
    [WireRecord]
    public sealed partial record Request(uint StepId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InvestDrawMessage.Id;
    }

    /// <summary>Server to client: the step and a u16 result (1 drawn).</summary>
    [WireRecord]
    public sealed partial record Response(uint InvestId, ushort Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InvestDrawMessage.Id;
    }
}

/// <summary>The preference plan's login days and today's draw (21, 7), pushed by the server.</summary>
public static partial class InvestLoginTimesMessage
{
    public static readonly MessageId Id = new(21, 7);

    [WireRecord]
    public sealed partial record Response(byte IsGetRewardToday, uint LoginTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InvestLoginTimesMessage.Id;
    }
}
