using System.Collections.Frozen;

namespace Client;

/// <summary>
/// The welfare hall: the tags of show area 2, the activities of the chosen tag by rank, and the
/// chosen activity's page in the panel area. Red dots come from the activity, week-card and
/// sweep-roll data; the week card and the sweep roll light their rows, never a tag.
/// </summary>
public sealed class DialogWelfare : ActivityHall<DialogWelfare>, IActivityHallDots
{
    private static readonly FrozenSet<int> s_dotCodes = FrozenSet.ToFrozenSet(new[]
    {
        DialogActivityDataType.UPDATE_FORTUNE_CAT, DialogActivityDataType.UPDATE_SIGNIN_LIST, DialogActivityDataType.SEVEN_DAY_LOGIN,
        DialogActivityDataType.LEVEL_REWARD_LIST, DialogActivityDataType.ONLINE_REWARD_LIST, DialogActivityDataType.UPDATA_CARDINFO,
        DialogActivityDataType.GET_SWEEPROLL, DialogActivityDataType.INIT_KNEADFACE_DATA, DialogActivityDataType.INIT_TREASURENORMALDATA,
        DialogActivityDataType.ONE_TREASURE_NORMAL, DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl,
        DialogActivityDataType.UpdateVipLevelRewardList, DialogActivityDataType.GetVipDayReward,
    }.Select(static c => (int)c));

    /// <summary>The template's activity row.</summary>
    public sealed class Welfare : ActivityHallRow<DialogWelfare> { }

    /// <summary>The template's tag row.</summary>
    public sealed class WelfareTag : ActivityHallTag<DialogWelfare> { }

    protected override ActivityShowArea TagArea => ActivityShowArea.Welfare;
    protected override IEnumerable<ActivityTableData> Listed => ActivityTableManager.Instance.ActivityList.Where(static r => r.ShowArea == ActivityShowArea.Welfare);
    protected override ResearchType Research => ResearchType.Welfare;
    protected override FrozenSet<int> DotCodes => s_dotCodes;
    protected override DescribeType Describe => DescribeType.WELFARE_LIMIT_TIME;
    protected override bool Framed => true;

    // the hall's own names for the shared hall steps
    public void UpdateWelfareTag() => UpdateActivityTagList();

    public void OnClickWelfareTag(ActivityHallTag<DialogWelfare> tag) => OnClickActivityTag(tag);

    public void UpdateWelfare(ActivityTagType tag) => UpdateActivityList(tag);

    public void OnClickWelfare(ActivityHallRow<DialogWelfare> row) => OnClickActivity(row);

    public void OnClickWelfare(ActivityType activityType) => OnClickActivity(activityType);

    public bool UpdareWelfareTagUpgrade(ActivityTagType tag) => UpdareActivityTagUpgrade(tag);

    /// <summary>Refreshes the red dots of every row and tag.</summary>
    public void UpdateWelfareUpgrade() => UpdateActivityUpgrade();

    /// <summary>The dot that lights a tag: the activity data's rules only.</summary>
    public static bool TagUpgrade(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.KNEAD_FACE => data.KneadFaceUpgrade(row.Id),
        ActivityType.NORMAL_TREASUREHUNTING => data.TreasureHuntingNormalUpgrade(row.Id),
        ActivityType.VIPDAYREWARD => data.VipDayRewardUpgrade(row.Id),
        _ => ActivityHallDots.LoginRewards(data, row),
    };

    /// <summary>A row's dot: the tag rules, and the week card's and sweep roll's own.</summary>
    public static bool RowUpgrade(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.VIP_CARD => ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().RedPoint(),
        ActivityType.EVERDAY_SENDGIFTL => ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().SweepRollUpgrade(),
        _ => TagUpgrade(data, row),
    };
}
