namespace Client;

/// <summary>
/// Stand-in of the activity queries the main screen's entrances ask until their activities land:
/// no seven-day login, three-day target or claimable reward runs, which is the data's state before
/// the server sends any activity. The settable values are for tests.
/// </summary>
public partial class DialogActivityData
{
    /// <summary>The seven-day login's leading days logged in, and whether all seven are done (true while it is absent).</summary>
    public uint SevenDayLoginCurrentDay;
    public bool SevenDayLoginFinished = true;

    /// <summary>The three-day target's end on the server clock; none while it is absent.</summary>
    public DateTime? ThreeDayTargetEnd;

    /// <summary>The online-reward records by activity; none before the activity's records arrive.</summary>
    public readonly Dictionary<uint, OnlineRewardListData> OnlineReward = new();

    public bool GetSevenDayLoginFinish(uint id) => SevenDayLoginFinished;

    public uint GetSevenDayLoginCurrentDay() => SevenDayLoginCurrentDay;

    /// <summary>True while the three-day target runs (its end is later than the server's now).</summary>
    public bool GetThreeDayTargetOver() => ThreeDayTargetEnd is { } end && end > CommonVariable.GetNowServerTimeByStopWatch();

    public bool GetThreeDayTargetOverTime(out DateTime end)
    {
        end = ThreeDayTargetEnd ?? default;
        return ThreeDayTargetEnd != null;
    }

    public bool WelfareUpgrade() => false;

    public bool ActivityUpgrade() => false;

    public bool TimedActivityRedPoint() => false;

    public bool SignInUpgrade() => false;

    public bool GetThreeDayTargetUpgradeImg() => false;
}
