using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The preference plan (21, 2): pushed without a request; each arrival replaces the record.</summary>
public sealed class CmdPreferenceInvestMessageData : ResponseReader<PreferenceInvestMessage.Response>
{
    protected override void Handle(PreferenceInvestMessage.Response m)
    {
        var plan = m.Plan;
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().InitPreferenceInvest(new Preference
        {
            preferenceIsInvest = plan.IsInvest != 0,
            preferenceInvestGetDays = plan.GetDays,
            canGetReward = plan.CanGetReward,
            isGetRewardToday = plan.IsGetReward != 0,
            preferenceLoginInDays = plan.LoginDays,
            preferenceInvestDic = CmdFundInvestMessageData.Steps(plan),
        });
    }
}

/// <summary>The fund (21, 3): pushed without a request; each arrival replaces the record.</summary>
public sealed class CmdFundInvestMessageData : ResponseReader<FundInvestMessage.Response>
{
    /// <summary>The steps by id in the server's order; a repeated id keeps the later step.</summary>
    internal static Dictionary<uint, PayGoods> Steps(InvestPlan plan)
    {
        var steps = new Dictionary<uint, PayGoods>();
        foreach (var s in plan.Steps) steps[s.Id] = new PayGoods { Id = s.Id, Back = s.Back != 0 };
        return steps;
    }

    protected override void Handle(FundInvestMessage.Response m)
    {
        var plan = m.Plan;
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().InitFundInvest(new Fund
        {
            fundIsInvest = plan.IsInvest != 0,
            fundInvestGetDays = plan.GetDays,
            canGetReward = plan.CanGetReward,
            fundIsGetReward = plan.IsGetReward != 0,
            fundLoginInDays = plan.LoginDays,
            fundInvestDic = Steps(plan),
        });
    }
}

/// <summary>Asks for the preference plan (21, 2); empty, and no screen sends it: the server pushes the plan.</summary>
public sealed class CmdPreferenceInvestSendMessageData : RequestLogicCommand<CmdPreferenceInvestSendMessageData>, IRequestFactory<CmdPreferenceInvestSendMessageData>
{
    public static CmdPreferenceInvestSendMessageData Create() => new();

    public CmdPreferenceInvestSendMessageData() : base(PreferenceInvestMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks for the fund (21, 3); empty, and no screen sends it: the server pushes the fund.</summary>
public sealed class CmdFundInvestSendMessageData : RequestLogicCommand<CmdFundInvestSendMessageData>, IRequestFactory<CmdFundInvestSendMessageData>
{
    public static CmdFundInvestSendMessageData Create() => new();

    public CmdFundInvestSendMessageData() : base(FundInvestMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Buys a plan (21, 4): its invest kind and type.</summary>
public sealed class CmdInvestBtnSendMessageData : RequestLogicCommand<CmdInvestBtnSendMessageData>, IRequestFactory<CmdInvestBtnSendMessageData>
{
    public static CmdInvestBtnSendMessageData Create() => new();

    public CmdInvestBtnSendMessageData() : base(InvestBuyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id, InvestType investType)
    {
        var writer = CreateNewWriter();
        new InvestBuyMessage.Request(id, (byte)investType).Write(writer);
        return writer;
    }
}

/// <summary>The answer to a plan's purchase (21, 4).</summary>
public sealed class CmdInvestBtnMessageData : ResponseReader<InvestBuyMessage.Response>
{
    public ushort num;
    public InvestType investType;

    protected override void Handle(InvestBuyMessage.Response m)
    {
        num = m.Num;
        investType = (InvestType)m.InvestType;
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().InitInvestBtn(this);
    }
}

/// <summary>Draws a step (21, 5).</summary>
public sealed class CmdGetSendMessageData : RequestLogicCommand<CmdGetSendMessageData>, IRequestFactory<CmdGetSendMessageData>
{
    public static CmdGetSendMessageData Create() => new();

    public CmdGetSendMessageData() : base(InvestDrawMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new InvestDrawMessage.Request(id).Write(writer);
        return writer;
    }
}

/// <summary>The answer to a draw (21, 5).</summary>
public sealed class CmdGetMessageData : ResponseReader<InvestDrawMessage.Response>
{
    public uint investId;
    public ushort number;

    protected override void Handle(InvestDrawMessage.Response m)
    {
        investId = m.InvestId;
        number = m.Number;
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().InitGet(this);
    }
}

/// <summary>The preference plan's login days and today's draw (21, 7).</summary>
public sealed class CmdResertLoginTimesMessageData : ResponseReader<InvestLoginTimesMessage.Response>
{
    public bool isGetRewardToday;
    public uint loginTimes;

    protected override void Handle(InvestLoginTimesMessage.Response m)
    {
        isGetRewardToday = m.IsGetRewardToday != 0;
        loginTimes = m.LoginTimes;
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().RevertLoginTimes(this);
    }
}
