namespace Client;

/// <summary>The dot rules both halls' tags share.</summary>
public static class ActivityHallDots
{
    /// <summary>The login rewards' dots: sign-in, online, level, fortune cat and seven-day login.</summary>
    public static bool LoginRewards(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.SIGNIN => data.SignInUpgrade(row.Id),
        ActivityType.ONLINE_REWARD => data.OnlineRewardUpgrade(row.Id),
        ActivityType.LEVEL_REWARD => data.LevelRewardUpgrade(row.Id),
        ActivityType.FORTUNE_CAT => data.FortuneCatUpgrade(row.Id),
        ActivityType.SEVEN_LOGIN => data.SevenDayLoginUpgrade(row.Id),
        _ => false,
    };
}
