namespace Client;

/// <summary>One week-fund day: its number and whether its reward was taken.</summary>
public sealed class GrtFundBool
{
    public uint Day;
    public bool IsGet;
}

/// <summary>The week fund's state as the server tells it: the activity, bought, and its days in server order.</summary>
public sealed class GetFundInfo
{
    public uint activityId;
    public bool qualification;
    public List<GrtFundBool> fundBoolList = new();
}

public partial class DialogActivityData
{
    /// <summary>The week fund is bought.</summary>
    public bool IsGetFund;

    /// <summary>The last week-fund state; null before any.</summary>
    public GetFundInfo? getFundInfoData;

    /// <summary>The current fund day: 1 on the day of purchase; 0 when not bought.</summary>
    public int nowFundDay;

    public void UpdateFundInfo(GetFundInfo getFundInfo, bool IsGet, int days)
    {
        getFundInfoData = getFundInfo;
        IsGetFund = IsGet;
        nowFundDay = days;
        Notify(DialogActivityDataType.UPDATA_FUND, null);
    }
}
