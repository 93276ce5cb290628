namespace Client;

/// <summary>
/// The page each activity type opens in the activity halls' panel area, and how: by the row's
/// activity id (<see cref="ZRUIActivity.ShowActivity"/>) or by a plain show. A feature adds its
/// page with one <see cref="Add{T}"/> call in its registration; a type whose page is not built yet
/// opens <see cref="DialogActivityComingSoon"/>, a type with no page opens nothing.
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

    /// <summary>The types that have a page, built or not.</summary>
    private static readonly ActivityType[] s_withPage =
    [
        ActivityType.SIGNIN, ActivityType.ONLINE_REWARD, ActivityType.LEVEL_REWARD, ActivityType.FORTUNE_CAT, ActivityType.SEVEN_LOGIN,
        ActivityType.WORLD_BOSS, ActivityType.REWARD_CONVERSION, ActivityType.WELFARE_ACHIEVED, ActivityType.COMBAT_POWER_RANK,
        ActivityType.CUMULATIVE_PAY, ActivityType.SINGLE_PAY, ActivityType.TIMED_MALL, ActivityType.SECKILL_MALL, ActivityType.CONTINUOUS_PAY,
        ActivityType.CUMULATIVE_CONSUME, ActivityType.FONTANA_DI_TREVI, ActivityType.TIMED_FUKUBUKURO, ActivityType.LEVEL_RANK,
        ActivityType.OFFICIAL_RANK, ActivityType.VIP_CARD, ActivityType.TREASURE_HUNTING, ActivityType.PAY_RANK, ActivityType.CONSUME_RANK,
        ActivityType.KNEAD_FACE, ActivityType.NORMAL_TREASUREHUNTING, ActivityType.HUANG_DAO_JI_RI, ActivityType.CDK, ActivityType.WORDS,
    ];

    private static readonly Dictionary<ActivityType, Page> s_pages = new();

    static ActivityPages()
    {
        foreach (var type in s_withPage) Add<DialogActivityComingSoon>(type);
        Add<DialogActivityWorldBoss>(ActivityType.WORLD_BOSS, byActivity: false);
        Add<DialogActivityCDK>(ActivityType.CDK, byActivity: false);
        Add<DialogActivityWords>(ActivityType.WORDS, byActivity: false);
        Add<DialogActivityWeekCard>(ActivityType.VIP_CARD);
        Add<DialogActivityHuangDaoJiRi>(ActivityType.HUANG_DAO_JI_RI);
    }

    /// <summary>Sets the page of a type; the latest call for a type holds.</summary>
    public static void Add<T>(ActivityType type, bool byActivity = true) where T : ZRUIDialogBase, new() =>
        s_pages[type] = new Page(typeof(T), static () => ZRUIHelper.Instance.GetInstance<T>(), byActivity);

    public static bool TryGet(ActivityType type, out Page page) => s_pages.TryGetValue(type, out page!);
}
