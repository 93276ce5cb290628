namespace Client;

/// <summary>The plan an invest request or answer names.</summary>
public enum InvestType
{
    preferenceInvest = 1,
    fundInvest = 2,
}

/// <summary>The preference investment: bought, drawable days, today's draw, login days and its steps in the server's order.</summary>
public sealed class Preference
{
    public bool preferenceIsInvest;
    public uint preferenceInvestGetDays;
    public uint canGetReward;
    public bool isGetRewardToday;
    public uint preferenceLoginInDays;
    public Dictionary<uint, PayGoods> preferenceInvestDic = new();
}

/// <summary>The fund investment: bought, the gold still drawable and its steps in the server's order.</summary>
public sealed class Fund
{
    public bool fundIsInvest;
    public uint fundInvestGetDays;
    public uint canGetReward;
    public bool fundIsGetReward;
    public uint fundLoginInDays;
    public Dictionary<uint, PayGoods> fundInvestDic = new();
}
