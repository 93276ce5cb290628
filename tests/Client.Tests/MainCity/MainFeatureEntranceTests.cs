/*
 * Checks entrances whose visibility depends on the state of their feature as well as on the
 * player's level. Most tests write that state into the shared data singletons and then call
 * ShownAfterRefresh, which sets the level, refreshes the entrances and returns whether the one
 * asked for is active. The last test makes no refresh of its own and relies on the data update and
 * the passing of time. State must be written before the refresh, since that is when it is read.
 */
namespace Client.Tests.MainCity;

/// <summary>
/// The entrances whose feature decides them on the shipped main screen (the seven-day login,
/// first charge, gifts, three-day target): shown or hidden at a refresh, each opening at level 1,
/// and a closed one hidden without a locked tip.
/// </summary>
public sealed class MainFeatureEntranceTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static MainDlgManager Manager => MainScreenFixture.Main.Prop_MainDlgManager;

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>Refreshes the entrances at a level from the entrance shown the other way round; no tip may come of it.</summary>
    private static bool ShownAfterRefresh(uint id, uint level, bool before)
    {
        // Callers pass the opposite of the result they expect as the starting state, so a refresh
        // that did nothing would fail the test. With true expected, for example, the entrance
        // starts hidden and OpenEntrance has to show it.
        var entrance = Manager.DicMainEntrance[id];
        entrance.GameObject.SetActive(before);
        UserInfo.Instance.dwUserLevel = level;
        // The count is taken just before the refresh, so tips shown earlier do not matter and only
        // one raised by OpenEntrance fails the check.
        int tips = TipManager.Instance.Shown.Count;
        Manager.OpenEntrance();
        Assert.Equal(tips, TipManager.Instance.Shown.Count);
        return entrance.GameObject.ActiveSelf;
    }

    private static SevenDayLoginListData SevenDays(bool allTaken)
    {
        var record = SevenDayLoginRecord.Running(7);
        // Days 1 to 6 are taken either way; day 7 is taken only with allTaken, so the running case
        // hangs on a single unclaimed reward.
        foreach (var day in record.SevenDayLoginList) day.IsGetReward = allTaken || day.Day < 7;
        return record;
    }

    [Theory]
    [InlineData(1u, "running", true)]
    [InlineData(0u, "running", false)]
    [InlineData(1u, "all seven rewards taken", false)]
    [InlineData(1u, "absent", false)]
    public void The_seven_day_entrance_shows_while_its_login_runs_from_its_open_level(uint level, string login, bool shown)
    {
        // Clearing first makes "absent" mean no record at all, rather than one left by the set-up.
        Activity.SevenDayLogin.Clear();
        if (login != "absent") Activity.UpdateSevenDayLogin(SevenDays(allTaken: login != "running"));
        Assert.Equal(shown, ShownAfterRefresh(MainDlgManager.SevenDaysFunctionId, level, !shown));
    }

    [Theory]
    [InlineData(1u, "none", true)]
    [InlineData(1u, "paid, reward not taken", true)]
    [InlineData(1u, "reward taken", false)]
    [InlineData(0u, "none", false)]
    public void The_first_charge_entrance_shows_from_its_open_level_until_its_reward_is_taken(uint level, string state, bool shown)
    {
        // No payment record and a payment with its reward unclaimed must both keep the entrance;
        // only GetReward set to true removes it at level 1.
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().FirstPay = state switch
        {
            "none" => null,
            "reward taken" => new UpdateFirstPayData { FirstPay = true, GetReward = true },
            _ => new UpdateFirstPayData { FirstPay = true, GetReward = false },
        };
        Assert.Equal(shown, ShownAfterRefresh(MainDlgManager.FirstChargeFunctionId, level, !shown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_entrance_shows_while_today_s_offer_stands(bool offer)
    {
        // The offer counts as today's when its time is the current server time; 0 stands for no
        // offer.
        ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>().lastTime = offer ? CommonVariable.GetNowServerTimeByStopWatch().ToBinary() : 0;
        Assert.Equal(offer, ShownAfterRefresh(MainDlgManager.PreferentialGiftsFunctionId, 1, !offer));
    }

    private static void ThreeDayTargetEndsIn(int seconds)
    {
        // The clock is synchronised to the same instant the end is counted from, so the target has
        // exactly the given number of seconds left.
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        Activity.UpdateThreeDayTarget(new UpdateThreeDayTargetLoginData
        {
            ActivityId = 134, OverTime = CommonFunc.TicksToDateTime(1_700_000_000_000).AddSeconds(seconds).ToBinary(),
        });
    }

    [Fact]
    public void The_three_day_entrance_stays_hidden_below_its_open_level_while_the_target_runs()
    {
        // With 120 seconds left the target is still running, so level 0 is the only reason for the
        // entrance to go.
        ThreeDayTargetEndsIn(120);
        Assert.False(ShownAfterRefresh(MainDlgManager.ThreeTargetFunctionId, 0, true));
    }

    /// <summary>A target that arrives after the layout brings its entrance, glowing, and the entrance goes at the target's end.</summary>
    [Fact]
    public void A_three_day_target_arriving_after_the_layout_shows_its_entrance_with_its_glow()
    {
        var entrance = Manager.DicMainEntrance[MainDlgManager.ThreeTargetFunctionId];
        Assert.False(entrance.GameObject.ActiveSelf);
        Assert.False(Manager.GetFrameAnimation(MainFrameAnimationType.ThreeTarget)!.IsPlay);
        // No OpenEntrance call follows, so the update itself has to show the entrance and start
        // its glow.
        ThreeDayTargetEndsIn(60);
        Assert.True(entrance.GameObject.ActiveSelf);
        Assert.True(Manager.GetFrameAnimation(MainFrameAnimationType.ThreeTarget)!.IsPlay);
        // One second past the 60 the target had left, so its end has been reached.
        _f.Host.StepSeconds(61);
        Assert.False(entrance.GameObject.ActiveSelf);
    }
}
