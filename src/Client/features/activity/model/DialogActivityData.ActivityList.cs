namespace Client;

/// <summary>The server's activity list and the week fund's last drawn day: kept and told, read by no panel.</summary>
public partial class DialogActivityData
{
    /// <summary>The server's last activity list by type.</summary>
    public Dictionary<ActivityType, ActivityShowData> DicActivityShow = new();

    /// <summary>The week-fund reward drawn last; null before any.</summary>
    public DialogActivityWeekFund.WeekRewardInfo? weekreadInfo;

    public void UpdateActivityList(ActivityListData data)
    {
        DicActivityShow = data.DicActivityShow;
        Notify(DialogActivityDataType.ACTIVITY_LIST, null);
    }

    public void FundRewardShow(DialogActivityWeekFund.WeekRewardInfo rewardinfo)
    {
        weekreadInfo = rewardinfo;
        Notify(DialogActivityDataType.GET_FUNDREWARD, null);
    }
}
