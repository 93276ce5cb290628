namespace Client;

/// <summary>The ranking, treasure-hunt and sale activities' opener of their pages for the activity halls.</summary>
[FeatureFace]
public static class ActivityRankingsAndSalesScreens
{
    /// <summary>The page of each activity type this feature shows in the halls.</summary>
    public static IEnumerable<KeyValuePair<ActivityType, ActivityPages.Page>> Pages =>
    [
        new(ActivityType.FORTUNE_CAT, ActivityPages.ById<DialogActivityFortuneCat>()),
        new(ActivityType.REWARD_CONVERSION, ActivityPages.ById<DialogActivityRewardConversion>()),
        new(ActivityType.COMBAT_POWER_RANK, ActivityPages.ById<DialogActivityCombatPowerRank>()),
        new(ActivityType.TIMED_MALL, ActivityPages.ById<DialogActivityTimedMall>()),
        new(ActivityType.SECKILL_MALL, ActivityPages.ById<DialogActivitySecKillMall>()),
        new(ActivityType.FONTANA_DI_TREVI, ActivityPages.ById<DialogActivityFontanaDiTrevi>()),
        new(ActivityType.TIMED_FUKUBUKURO, ActivityPages.ById<DialogActivityTimedFukubukuro>()),
        new(ActivityType.LEVEL_RANK, ActivityPages.ById<DialogActivityLevelRank>()),
        new(ActivityType.OFFICIAL_RANK, ActivityPages.ById<DialogActivityOfficialRank>()),
        new(ActivityType.TREASURE_HUNTING, ActivityPages.ById<DialogActivityTreasureHunting>()),
        new(ActivityType.PAY_RANK, ActivityPages.ById<DialogActivityPayRank>()),
        new(ActivityType.CONSUME_RANK, ActivityPages.ById<DialogActivityConsumeRank>()),
        new(ActivityType.NORMAL_TREASUREHUNTING, ActivityPages.ById<DialogActivityNormalTreasureHunting>()),
    ];

    /// <summary>The fortune cat's page (built on first use), the dialog the silver button's top bar shows again.</summary>
    public static ZRUIDialogBase FortuneCat => ZRUIHelper.Instance.GetInstance<DialogActivityFortuneCat>();
}
