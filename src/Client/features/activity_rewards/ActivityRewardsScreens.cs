namespace Client;

/// <summary>The sign-in, login-reward and pay activities' opener of their pages for the activity halls.</summary>
[FeatureFace]
public static class ActivityRewardsScreens
{
    /// <summary>The page of each activity type this feature shows in the halls.</summary>
    public static IEnumerable<KeyValuePair<ActivityType, ActivityPages.Page>> Pages =>
    [
        new(ActivityType.SIGNIN, ActivityPages.ById<DialogActivitySignIn>()),
        new(ActivityType.ONLINE_REWARD, ActivityPages.ById<DialogActivityOnlineReward>()),
        new(ActivityType.LEVEL_REWARD, ActivityPages.ById<DialogActivityLevelReward>()),
        new(ActivityType.SEVEN_LOGIN, ActivityPages.ById<DialogActivityTestSevenDayLogin>()),
        new(ActivityType.CUMULATIVE_PAY, ActivityPages.ById<DialogActivityCumulativePay>()),
        new(ActivityType.SINGLE_PAY, ActivityPages.ById<DialogActivitySinglePay>()),
        new(ActivityType.CONTINUOUS_PAY, ActivityPages.ById<DialogActivityContinuousPay>()),
        new(ActivityType.CUMULATIVE_CONSUME, ActivityPages.ById<DialogActivityCumulativeConsume>()),
        new(ActivityType.TASK_REACH, ActivityPages.ById<DialogActivityTaskReach>()),
    ];
}
