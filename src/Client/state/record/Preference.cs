namespace Client;

/// <summary>
/// The preferential-investment offer shown by the pay screen, made afresh for each offer message
/// from the server.
/// </summary>
public sealed class Preference
{
    /// <summary>The offer was bought.</summary>
    public bool preferenceIsInvest;
    public uint preferenceInvestGetDays;
    public uint canGetReward;
    public bool isGetRewardToday;
    public uint preferenceLoginInDays;
    /// <summary>The offer's goods by goods id.</summary>
    public Dictionary<uint, PreferenceInvestGoods> preferenceInvestDic;

    public Preference()
    {
        preferenceInvestDic = new Dictionary<uint, PreferenceInvestGoods>();
    }
}
