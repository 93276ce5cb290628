using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// An investment plan's state as the server pushes it (21/2 the preference plan, 21/3 the fund): bought,
/// days, drawable amount, today's draw, login days, then an i32 count (none when below 1) of steps (id, drawn).
/// </summary>
public sealed record InvestPlan(byte IsInvest, uint GetDays, uint CanGetReward, byte IsGetReward, uint LoginDays, ValueList<PayListMessage.Goods> Steps)
{
    public static InvestPlan Read(AbstractBinaryMsgReader r)
    {
        byte isInvest = r.ReadUint8();
        uint days = r.ReadUint32(), canGet = r.ReadUint32();
        byte today = r.ReadUint8();
        uint login = r.ReadUint32();
        int count = r.ReadInt32();
        var steps = new List<PayListMessage.Goods>(Math.Clamp(count, 0, 64));
        for (int i = 0; i < count; i++) steps.Add(new PayListMessage.Goods(r.ReadUint32(), r.ReadUint8()));
        return new InvestPlan(isInvest, days, canGet, today, login, new ValueList<PayListMessage.Goods>(steps));
    }

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint8(IsInvest);
        w.WriteUint32(GetDays);
        w.WriteUint32(CanGetReward);
        w.WriteUint8(IsGetReward);
        w.WriteUint32(LoginDays);
        w.WriteInt32(Steps.Count);
        foreach (var s in Steps)
        {
            w.WriteUint32(s.Id);
            w.WriteUint8(s.Back);
        }
    }
}

/// <summary>The preference investment's state (21, 2), pushed by the server.</summary>
public static class PreferenceInvestMessage
{
    public static readonly MessageId Id = new(21, 2);

    public sealed record Response(InvestPlan Plan) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PreferenceInvestMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(InvestPlan.Read(r));

        public void Write(AbstractBinaryMsgWriter w) => Plan.Write(w);
    }
}

/// <summary>The fund investment's state (21, 3), pushed by the server.</summary>
public static class FundInvestMessage
{
    public static readonly MessageId Id = new(21, 3);

    public sealed record Response(InvestPlan Plan) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FundInvestMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(InvestPlan.Read(r));

        public void Write(AbstractBinaryMsgWriter w) => Plan.Write(w);
    }
}

/// <summary>Buys an investment plan (21, 4).</summary>
public static class InvestBuyMessage
{
    public static readonly MessageId Id = new(21, 4);

    public const ushort Bought = 1, GoldShort = 2, VipShort = 3;

    /// <summary>Client to server: the plan's invest kind and its type (1 preference, 2 fund).</summary>
    public sealed record Request(uint InvestId, byte InvestType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InvestBuyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(InvestId);
            w.WriteUint8(InvestType);
        }
    }

    /// <summary>Server to client: a u16 result (1 bought, 2 gold short, 3 VIP too low) and the plan's type.</summary>
    public sealed record Response(ushort Num, byte InvestType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InvestBuyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint16(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint16(Num);
            w.WriteUint8(InvestType);
        }
    }
}

/// <summary>Draws one step of a bought plan (21, 5).</summary>
public static class InvestDrawMessage
{
    public static readonly MessageId Id = new(21, 5);

    public const ushort Drawn = 1;

    /// <summary>Client to server: the step's id.</summary>
    public sealed record Request(uint StepId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InvestDrawMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(StepId);
    }

    /// <summary>Server to client: the step and a u16 result (1 drawn).</summary>
    public sealed record Response(uint InvestId, ushort Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InvestDrawMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint16());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(InvestId);
            w.WriteUint16(Number);
        }
    }
}

/// <summary>The preference plan's login days and today's draw (21, 7), pushed by the server.</summary>
public static class InvestLoginTimesMessage
{
    public static readonly MessageId Id = new(21, 7);

    public sealed record Response(byte IsGetRewardToday, uint LoginTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InvestLoginTimesMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(IsGetRewardToday);
            w.WriteUint32(LoginTimes);
        }
    }
}
