/*
 * Drives the seven-day login from stored list to screen. A test builds a list with List and hands
 * it to the shared DialogActivityData, and an open screen or panel is expected to follow it.
 * SevenDayLoginDays is also tested directly for the current day, the reward row, the shown items
 * and the state of a day. Claims are checked through the recording sender, and refused ones
 * through the last tip. The constructor prepares the host, tables and player sex before each test.
 */
namespace Client.Tests.ActivityRewards;

/// <summary>The seven-day login over the sample tables: the day model, the screen's days and slots, and the halls' panel.</summary>
public sealed class SevenDayLoginTests : IDisposable
{
    /// <summary>
    /// Holds the requests the client sends; tests clear it before a press so that requests made
    /// while opening a screen are not counted.
    /// </summary>
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public SevenDayLoginTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (LanguageTableManager.Instance, "client_tishi_data"), (ActivityTableManager.Instance, "activity_data"), (ActivityRewardTableManager.Instance, "activity_reward_data"),
            (ItemTableManager.Instance, "item_data"), (ClotheStoreTableManager.Instance, "dress_mall_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // The screen tests compare shown items with the female selection, so the player's sex must
        // be fixed before a screen opens.
        UserInfo.Instance.Gender = emSexType.Female;
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>Login flags as "LC" letters per day: L logged in, C claimed, "-" not logged in.</summary>
    private static SevenDayLoginListData List(bool weekFirst, params string[] days) => new()
    {
        ActivityId = 105, WeekFirst = weekFirst,
        SevenDayLoginList = days.Select((d, i) => new SevenDayLoginData { Day = (byte)(i + 1), Login = d.Contains('L'), IsGetReward = d.Contains('C') }).ToList(),
    };

    /// <summary>
    /// Counting stops at the first day without a login: L, L, -, L gives 2 and -, L gives 0. Claims
    /// do not matter to that count, only to the finish.
    /// </summary>
    [Fact]
    public void The_current_day_is_the_leading_logged_in_days_and_the_finish_needs_seven_claimed()
    {
        Assert.Equal(2, SevenDayLoginDays.CurrentDay(List(true, "L", "L", "-", "L").SevenDayLoginList));
        Assert.Equal(0, SevenDayLoginDays.CurrentDay(List(true, "-", "L").SevenDayLoginList));
        // With no list stored yet the finish reads true, so this check must come before the first
        // update.
        Assert.True(Data.GetSevenDayLoginFinish(105));
        // Six claimed days are not enough even though nothing in the list is left unclaimed.
        Data.UpdateSevenDayLogin(List(true, "LC", "LC", "LC", "LC", "LC", "LC"));
        Assert.False(Data.GetSevenDayLoginFinish(105));
        // All seven days are logged in, but day 4 is unclaimed, and that alone keeps the finish
        // false.
        Data.UpdateSevenDayLogin(List(true, "LC", "LC", "LC", "L", "LC", "LC", "LC"));
        Assert.False(Data.GetSevenDayLoginFinish(105));
        Data.UpdateSevenDayLogin(List(true, "LC", "LC", "LC", "LC", "LC", "LC", "LC"));
        Assert.True(Data.GetSevenDayLoginFinish(105));
        Data.UpdateSevenDayLogin(List(true, "LC", "L", "-", "L"));
        Assert.Equal(2, Data.GetSevenDayLoginCurrentDay());
    }

    /// <summary>
    /// The expected text is the item ids in display order. For day 3 the sex swaps just the clothes
    /// item, 40016 or 40036.
    /// </summary>
    public static TheoryData<emSexType, bool, int, string> Rewards => new()
    {
        // day 3's row holds a clothes item for each sex and two plain items
        { emSexType.Female, true, 3, "40016,500000,100103" },
        { emSexType.Male, true, 3, "40036,500000,100103" },
        { emSexType.Female, false, 3, "40016,500000,100103" },
        { emSexType.Female, true, 1, "500001" },
        { emSexType.Female, false, 1, "500001" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_day_shows_its_rows_items_for_the_players_sex(emSexType sex, bool weekFirst, int day, string items)
    {
        // The reward row is found by a condition number: the first week uses 1 to 7, later weeks
        // add 7, so day 3 becomes 3 or 10.
        uint condition = SevenDayLoginDays.Condition(day, weekFirst);
        Assert.Equal((uint)(weekFirst ? day : day + 7), condition);
        var shown = SevenDayLoginDays.ShownItems(SevenDayLoginDays.RewardRow(105, condition), sex);
        Assert.Equal(items, string.Join(",", shown.Select(static i => i.Id)));
    }

    [Fact]
    public void A_row_shows_at_most_three_items_and_a_missing_count_as_zero()
    {
        // Four ids meet two counts: the fourth id, 500002, is cut off, and the third, 500000, has
        // no count and so shows 0.
        var row = new ActivityTypeRewardTableData { RewardItemIdList = [500001, 100103, 500000, 500002], RewardItemNumberList = [20, 3] };
        Assert.Equal([(500001u, 20u), (100103u, 3u), (500000u, 0u)], SevenDayLoginDays.ShownItems(row, emSexType.Female));
    }

    /// <summary>
    /// Days count from 1, so 0 and 4 both fall outside the three-day list. Day 1 is both logged in
    /// and claimed, and claimed wins.
    /// </summary>
    [Theory]
    [InlineData(0, SevenDayState.Unlisted)]
    [InlineData(1, SevenDayState.Claimed)]
    [InlineData(2, SevenDayState.Claimable)]
    [InlineData(3, SevenDayState.NotLoggedIn)]
    [InlineData(4, SevenDayState.Unlisted)]
    public void A_days_state_is_read_from_its_place_in_the_list(int day, SevenDayState state) =>
        Assert.Equal(state, SevenDayLoginDays.StateOf(List(true, "LC", "L", "-").SevenDayLoginList, day));

    /// <summary>
    /// Opens the screen for activity 105 without giving it a list; tests store one afterwards,
    /// which also checks that an open screen refreshes.
    /// </summary>
    private static DialogActivitySevenDayLogin Screen()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogActivitySevenDayLogin>();
        screen.ShowActivity(105, true);
        return screen;
    }

    /// <summary>Hiding the screen takes the role model away and then drops every cached skeleton.</summary>
    [Fact]
    public void Hiding_the_screen_clears_the_cached_skeletons()
    {
        var screen = Screen();
        // Lines logged while opening are dropped, so the message found below can come only from
        // hiding the screen.
        _log.Lines.Clear();
        screen.ShowDlg(false);
        Assert.Contains(_log.Infos, l => l.Contains("已清除所有骼影！", StringComparison.Ordinal));
    }

    [Fact]
    public void The_screen_selects_the_current_day_shows_its_marks_and_claims_only_a_claimable_day()
    {
        var screen = Screen();
        // Days 1 and 2 are the leading logins, so day 2 becomes the selected day.
        Data.UpdateSevenDayLogin(List(false, "LC", "L", "-"));
        Assert.Equal(2, screen.currentDay);
        Assert.Equal((true, false, false), Marks(screen, 1));
        Assert.Equal((false, true, false), Marks(screen, 2));
        // Range(3, 5) is days 3 to 7: day 3 is listed without a login and 4 to 7 are past the
        // list, yet they carry the same mark.
        Assert.All(Enumerable.Range(3, 5), d => Assert.Equal((false, false, true), Marks(screen, d)));
        Assert.True(screen.days[1].SelectImg.GameObject.ActiveSelf);
        // outside the first week day 2 shows row 9
        Assert.Equal(string.Join(",", SevenDayLoginDays.ShownItems(SevenDayLoginDays.RewardRow(105, 9), emSexType.Female).Select(static i => i.Id)), string.Join(",", screen.shownItems));

        // Claimed day 1 and unreached day 3 must each leave a tip and send nothing; claimable day
        // 2 must send exactly one request.
        _sent.Clear();
        screen.OnGetBtnClick(1);
        Assert.Empty(_sent.Readers);
        Assert.Equal("奖励已领取", TipManager.Instance.Last);
        screen.OnGetBtnClick(3);
        Assert.Empty(_sent.Readers);
        Assert.Equal("尚未达成领取条件", TipManager.Instance.Last);
        screen.OnGetBtnClick(2);
        var claim = Assert.Single(_sent.Readers);
        // The reads advance through the frame, so they must stay in wire order: the activity id as
        // four bytes, then the day as one.
        Assert.Equal((58, 2, 105u, (byte)2), ((int)claim.BigId, (int)claim.SmallId, claim.ReadUint32(), claim.ReadUint8()));
    }

    [Theory]
    [InlineData(2, "button_Universal_red_button_5", 10066u)] // claimable
    [InlineData(1, "button_Universal_red_button_7", 10674u)] // claimed
    [InlineData(3, "button_Universal_red_button_7", 10545u)] // listed, not logged in: not reached, never claimed
    [InlineData(5, "button_Universal_red_button_7", 10545u)] // past the list
    public void A_selected_days_claim_button_follows_its_state(byte day, string sprite, uint text)
    {
        var screen = Screen();
        Data.UpdateSevenDayLogin(List(false, "LC", "L", "-"));
        screen.OnDayLoginClick(day);
        // When no sprite is loaded the requested name is taken from MissingSprite, so the check
        // works with or without the image.
        Assert.Equal((sprite, LanguageTableManager.Instance.GetContent(text)), (screen.getBtnImg.Sprite?.Name ?? screen.getBtnImg.MissingSprite, screen.getBtnTxt.Content));
    }

    /// <summary>(claimed, claimable, not logged in) marks of a day.</summary>
    private static (bool, bool, bool) Marks(DialogActivitySevenDayLogin screen, int day)
    {
        // Days count from 1 but the screen's list from 0.
        var d = screen.days[day - 1];
        return (d.NotRewardImg.GameObject.ActiveSelf, d.RewardImg.GameObject.ActiveSelf, d.NotLoginImg.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_day_logged_in_day_one_shows_not_logged_in_and_another_activitys_list_changes_nothing()
    {
        var screen = Screen();
        Data.UpdateSevenDayLogin(List(true, "-"));
        // The leading count is 0 here, but the screen falls back to day 1 so that something is
        // selected.
        Assert.Equal(1, screen.currentDay);
        Assert.True(screen.days[0].SelectImg.GameObject.ActiveSelf);
        Assert.True(screen.days[0].NotLoginImg.GameObject.ActiveSelf);
        _sent.Clear();
        // The selected day is not logged in, so pressing its claim must not reach the server.
        screen.OnGetBtnClick(screen.currentDay);
        Assert.Empty(_sent.Readers);

        // This list would log day 1 in; the mark staying on shows that a list with a foreign
        // activity id leaves the screen alone.
        var other = List(true, "L");
        other.ActivityId = 999;
        Data.UpdateSevenDayLogin(other);
        Assert.True(screen.days[0].NotLoginImg.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_halls_panel_follows_the_stored_list_and_shows_a_days_own_row()
    {
        var panel = ZRUIHelper.Instance.GetInstance<DialogActivityTestSevenDayLogin>();
        panel.ShowActivity(105, true);
        Data.UpdateSevenDayLogin(List(false, "LC", "L", "L"));
        // Three leading days are logged in, yet this panel stays on day 1 rather than moving to
        // the current day as the screen does.
        Assert.Equal(1, panel.currentDay);
        Assert.True(panel.days[1].RewardImg.GameObject.ActiveSelf);
        panel.OnDayLoginClick(3);
        Assert.Equal("40016,500000,100103", string.Join(",", panel.shownItems));
        // Day 3 is logged in and unclaimed, so its press is expected to send one claim.
        _sent.Clear();
        panel.OnGetBtnClick(3);
        Assert.Single(_sent.Readers);
    }
}
