using System.Collections.Frozen;

namespace Client;

/// <summary>
/// The page each activity type opens in the activity halls' panel area, and how: by the row's
/// activity id (<see cref="ZRUIActivity.ShowActivity"/>) or by a plain show. A type missing here
/// opens nothing.
/// A new page is one line of <see cref="s_pages"/>, or of its feature's opener when another
/// feature owns it.
/// </summary>
[FeatureFace]
public static class ActivityPages
{
    /// <summary>How one type's page is reached and shown.</summary>
    public sealed record Page(Type DialogType, Func<ZRUIDialogBase> Get, bool ByActivity)
    {
        /// <summary>Shows the page for a row's activity id.</summary>
        public void Show(ZRUIDialogBase page, uint activityId)
        {
            if (ByActivity && page is ZRUIActivity activity) activity.ShowActivity(activityId, true);
            else page.ShowDlg(true);
        }
    }

    /// <summary>A page shown for the row's activity id.</summary>
    public static Page ById<T>() where T : ZRUIDialogBase, new() => new(typeof(T), static () => ZRUIHelper.Instance.GetInstance<T>(), true);

    /// <summary>A page shown plainly.</summary>
    public static Page Plain<T>() where T : ZRUIDialogBase, new() => new(typeof(T), static () => ZRUIHelper.Instance.GetInstance<T>(), false);

    private static readonly FrozenDictionary<ActivityType, Page> s_pages = new Dictionary<ActivityType, Page>
    {
        [ActivityType.WELFARE_ACHIEVED] = ById<DialogActivityWelfareAchieved>(),
        [ActivityType.WEEK_FUND] = ById<DialogActivityWeekFund>(),
        [ActivityType.VIP_CARD] = ById<DialogActivityWeekCard>(),
        [ActivityType.EVERDAY_SENDGIFTL] = ById<DialogActivityGetSweepRoll>(),
        [ActivityType.KNEAD_FACE] = ById<DialogActivityKneadFace>(),
        [ActivityType.VIPDAYREWARD] = ById<DialogActivityVIPDayReward>(),
        [ActivityType.HUANG_DAO_JI_RI] = ById<DialogActivityHuangDaoJiRi>(),
        [ActivityType.CDK] = Plain<DialogActivityCDK>(),
        [ActivityType.WORDS] = Plain<DialogActivityWords>(),
    }
        .Concat(ActivityRewardsScreens.Pages)
        .Concat(ActivityRankingsAndSalesScreens.Pages)
        .Append(WorldBossScreens.Page)
        .ToFrozenDictionary();

    public static bool TryGet(ActivityType type, out Page page) => s_pages.TryGetValue(type, out page!);
}
