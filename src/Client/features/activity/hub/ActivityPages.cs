using System.Collections.Frozen;

namespace Client;

/// <summary>
/// The page each activity type opens in the activity halls' panel area, and how: by the row's
/// activity id (<see cref="ZRUIActivity.ShowActivity"/>) or by a plain show. A type missing here
/// opens nothing.
/// A new page is one line of <see cref="s_pages"/> (its class a face of its feature).
/// </summary>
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

    private static Page ById<T>() where T : ZRUIDialogBase, new() => new(typeof(T), static () => ZRUIHelper.Instance.GetInstance<T>(), true);

    private static Page Plain<T>() where T : ZRUIDialogBase, new() => new(typeof(T), static () => ZRUIHelper.Instance.GetInstance<T>(), false);

    private static readonly FrozenDictionary<ActivityType, Page> s_pages = new Dictionary<ActivityType, Page>
    {
        [ActivityType.SIGNIN] = ById<DialogActivitySignIn>(),
        [ActivityType.ONLINE_REWARD] = ById<DialogActivityOnlineReward>(),
        [ActivityType.LEVEL_REWARD] = ById<DialogActivityLevelReward>(),
        [ActivityType.FORTUNE_CAT] = ById<DialogActivityFortuneCat>(),
        [ActivityType.SEVEN_LOGIN] = ById<DialogActivityTestSevenDayLogin>(),
        [ActivityType.WORLD_BOSS] = Plain<DialogActivityWorldBoss>(),
        [ActivityType.REWARD_CONVERSION] = ById<DialogActivityRewardConversion>(),
        [ActivityType.WELFARE_ACHIEVED] = ById<DialogActivityWelfareAchieved>(),
        [ActivityType.WEEK_FUND] = ById<DialogActivityWeekFund>(),
        [ActivityType.COMBAT_POWER_RANK] = ById<DialogActivityCombatPowerRank>(),
        [ActivityType.CUMULATIVE_PAY] = ById<DialogActivityCumulativePay>(),
        [ActivityType.SINGLE_PAY] = ById<DialogActivitySinglePay>(),
        [ActivityType.TIMED_MALL] = ById<DialogActivityTimedMall>(),
        [ActivityType.SECKILL_MALL] = ById<DialogActivitySecKillMall>(),
        [ActivityType.CONTINUOUS_PAY] = ById<DialogActivityContinuousPay>(),
        [ActivityType.CUMULATIVE_CONSUME] = ById<DialogActivityCumulativeConsume>(),
        [ActivityType.FONTANA_DI_TREVI] = ById<DialogActivityFontanaDiTrevi>(),
        [ActivityType.TIMED_FUKUBUKURO] = ById<DialogActivityTimedFukubukuro>(),
        [ActivityType.LEVEL_RANK] = ById<DialogActivityLevelRank>(),
        [ActivityType.OFFICIAL_RANK] = ById<DialogActivityOfficialRank>(),
        [ActivityType.VIP_CARD] = ById<DialogActivityWeekCard>(),
        [ActivityType.TREASURE_HUNTING] = ById<DialogActivityTreasureHunting>(),
        [ActivityType.PAY_RANK] = ById<DialogActivityPayRank>(),
        [ActivityType.CONSUME_RANK] = ById<DialogActivityConsumeRank>(),
        [ActivityType.EVERDAY_SENDGIFTL] = ById<DialogActivityGetSweepRoll>(),
        [ActivityType.KNEAD_FACE] = ById<DialogActivityKneadFace>(),
        [ActivityType.NORMAL_TREASUREHUNTING] = ById<DialogActivityNormalTreasureHunting>(),
        [ActivityType.VIPDAYREWARD] = ById<DialogActivityVIPDayReward>(),
        [ActivityType.HUANG_DAO_JI_RI] = ById<DialogActivityHuangDaoJiRi>(),
        [ActivityType.CDK] = Plain<DialogActivityCDK>(),
        [ActivityType.WORDS] = Plain<DialogActivityWords>(),
    }.ToFrozenDictionary();

    public static bool TryGet(ActivityType type, out Page page) => s_pages.TryGetValue(type, out page!);
}
