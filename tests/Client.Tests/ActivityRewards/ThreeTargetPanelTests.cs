/*
 * Tests the three-day target screen together with the data behind it. The constructor loads small
 * tables and quests; Reply then plays the server's login list, which decides locks, dots and the
 * end time, and the open screen follows. Tabs one to three list tasks from the day's table row,
 * and tab four lists mall goods. Presses are followed by host steps before sent requests, tips or
 * dialogs are checked. Several tests reload a table midway to change what the next click reads.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.ActivityRewards;

/// <summary>The three-day target: the task order, the locks and dots from the login list, the tabs and days, the mall rows and the end.</summary>
public sealed class ThreeTargetPanelTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom before the constructor body, so the host exists
    /// before the sender, the log and the tables.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    /// <summary>
    /// Read as Unix milliseconds, this is 22:13:20 UTC; end times in the tests are offsets from it.
    /// </summary>
    private const long Now = 1_700_000_000_000;

    public ThreeTargetPanelTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        ShopTableManager.Instance.Load("mall_data", Resources.LoadBytes("csvData/mall_data.csv")!);
        Load(ActivityTableManager.Instance, "activity_data", "编号,活动名称,活动类型\n134,三日目标,134\n");
        // row 1001 says day 3: only the row id decides its day
        Load(ThreeTargetTableManager.Instance, "activity_srmb_data", "编号,天数,升级狂欢,剧情挑战,铁甲金戈,超级折扣\n" +
            "1000,1,\"6001,6009,6002\",6003,,1002\n1001,3,6004,,,\n");
        // The co value in the condition is the target count shown after the slash, such as 2 for
        // 6001. Task 6009 is named by day one but has no row here, and 6003 has a row but gets no
        // quest below.
        Load(TaskDataManager.Instance, "mission_data", "任务编号,任务名称,任务类型,任务达成条件,奖励物品\n" +
            "6001,升级,6,\"<j><i id=\"\"0\"\" co=\"\"2\"\"/></j>\",\"<j><i id=\"\"500001\"\" co=\"\"200\"\"/></j>\"\n" +
            "6002,高升,6,\"<j><i id=\"\"0\"\" co=\"\"10\"\"/></j>\",\n" +
            "6003,剧情,6,\"<j><i id=\"\"0\"\" co=\"\"3\"\"/></j>\",\"<j><i id=\"\"101001\"\" co=\"\"2\"\"/></j>\"\n" +
            "6004,更上,6,\"<j><i id=\"\"0\"\" co=\"\"15\"\"/></j>\",\n");
        // the test clock's date, 2023-11-14, is an almanac date
        Load(BuffDateCheckTableManager.Instance, "huangli_time_data", "编号,时间,激活id\n1,2023-11-13 00:00:00,1\n2,2023-11-14 00:00:00,2\n");
        CommonVariable.ApplyTimeSync(Now);
        var tasks = ZRTaskMain.Instance.Data;
        // 6001 and 6004 are claimable, on day one and day two; 6002 is still running at 4 of 10.
        tasks.AddNewTask(Quest(6001, emTaskState.QUESTCOMPLETED, 2));
        tasks.AddNewTask(Quest(6002, emTaskState.QUESTDOING, 4));
        tasks.AddNewTask(Quest(6004, emTaskState.QUESTCOMPLETED, 15));
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Clearing first makes a second load within a test replace the table instead of adding to it.
    /// </summary>
    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    private static stQuestInfo Quest(uint id, emTaskState state, int progress)
    {
        var q = new stQuestInfo().Fill(id, state, progress);
        q.questtype = emTaskType.FRIENDINVITATION;
        return q;
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Logins are numbered from day 1 by position, so the length of the list and its flags can be
    /// varied separately: (30, true, false) lists two days with the second not logged in, and (30)
    /// lists none.
    /// </summary>
    private static void Reply(double hoursLeft, params bool[] logins) => Data.UpdateThreeDayTarget(new UpdateThreeDayTargetLoginData
    {
        ActivityId = 134,
        OverTime = CommonFunc.TicksToDateTime(Now).AddHours(hoursLeft).ToBinary(),
        ThreeDayTargetLoginList = logins.Select((l, i) => new ThreeDayTargetLoginData { Day = (byte)(i + 1), Login = l }).ToList(),
    });

    /// <summary>
    /// Showing the dialog sends the request for the login list, so tests that count requests either
    /// expect it or clear the sender.
    /// </summary>
    private DialogActivityThreeTarget Open()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogActivityThreeTarget>();
        screen.ShowDlg(true);
        return screen;
    }

    /// <summary>
    /// One digit per flag in list order: "011" means the first is off and the other two are on.
    /// </summary>
    private static string Shown(bool[] flags) => string.Concat(flags.Select(static f => f ? '1' : '0'));

    /// <summary>
    /// Only finished tasks (f) are moved and ordered by id. In 1d,2c,3f,4d task 3 goes last, while
    /// 8c,2d keeps 8 before 2 because neither is finished.
    /// </summary>
    [Theory]
    [InlineData("1d,2c,3f,4d", "1,2,4,3")] // claimable tasks are not lifted above running ones
    [InlineData("9f,5f,7f", "5,7,9")]
    [InlineData("5f,1c", "1,5")]
    [InlineData("8c,2d", "8,2")]
    public void Finished_tasks_move_behind_the_others_by_id_and_the_others_keep_the_table_order(string states, string order)
    {
        // The last character of each entry is the state and all before it is the id.
        var quests = states.Split(',').Select(s => new stQuestInfo
        {
            id = uint.Parse(s[..^1], System.Globalization.CultureInfo.InvariantCulture),
            nState = s[^1] switch { 'd' => emTaskState.QUESTDOING, 'c' => emTaskState.QUESTCOMPLETED, _ => emTaskState.QUESTFINISH },
        }).ToList();
        Assert.Equal(order, string.Join(",", DialogActivityThreeTarget.Sort(quests).Select(static q => q.id)));
    }

    [Fact]
    public void The_login_list_unlocks_days_and_only_a_reached_day_lights_its_dot_while_every_day_can_be_viewed()
    {
        var screen = Open();
        var ask = Assert.Single(_sent.Readers);
        // The request is message 59/752 and carries the activity id.
        Assert.Equal((59, 752, 134u), ((int)ask.BigId, (int)ask.SmallId, ask.ReadUint32()));

        Reply(30, true);
        // These images are the locks: with day one logged in, only days two and three stay
        // covered.
        Assert.Equal("011", Shown(screen.dayImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));
        // 6009 has neither a quest nor a task row
        Assert.Equal("6001,6002", string.Join(",", screen.taskList.Select(static r => r.taskInfo!.id)));
        // 6001 has reached 2 of 2, so it offers the claim button and a dot in place of the go-to
        // button; 6002 below is the reverse.
        var claim = screen.taskList[0];
        Assert.Equal(("升级", "2 / 2", true, false, true), (claim.nameTxt.Content, claim.progressTxt.Content, claim.getRewardBtn.GameObject.ActiveSelf, claim.goToBtn.GameObject.ActiveSelf, claim.upgradeImg.GameObject.ActiveSelf));
        Assert.Equal((false, true), (screen.taskList[1].getRewardBtn.GameObject.ActiveSelf, screen.taskList[1].goToBtn.GameObject.ActiveSelf));
        // day two holds a claimable task but the list has only one day
        Assert.Equal("100", Shown(screen.dayUpgradeImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));
        Assert.Equal("100", Shown(screen.taskUpgradeImgList.Take(3).Select(static i => i.GameObject.ActiveSelf).ToArray()));
        Assert.True(Data.GetThreeDayTargetUpgradeImg());
        // The data answers for one day and tab at a time: day two is false although 6004 is
        // claimable, because the list has not reached it, and the mall tab of day one has no dot.
        Assert.Equal((true, false, false), (Data.UpdateThreeDayTargetTaskUpgradeImg(DialogActivityThreeTarget.DayType.One, DialogActivityThreeTarget.TaskType.One),
            Data.UpdateThreeDayTargetTaskUpgradeImg(DialogActivityThreeTarget.DayType.Two, DialogActivityThreeTarget.TaskType.One),
            Data.UpdateThreeDayTargetTaskUpgradeImg(DialogActivityThreeTarget.DayType.One, DialogActivityThreeTarget.TaskType.Four)));
        // 30 hours are one day and six hours, so the countdown starts with one day.
        Assert.StartsWith("1天", screen.timeTxt.Content, StringComparison.Ordinal);

        // a task the server no longer lists is done and claimed
        screen.OnClickTask(DialogActivityThreeTarget.TaskType.Two);
        // 6003 has no quest, so its progress is filled from the table's target: 3 / 3 and a full
        // bar.
        var done = Assert.Single(screen.taskList);
        Assert.Equal(("已领取", "3 / 3", 1f, 1), (done.getRewardBtnTxt.Content, done.progressTxt.Content, done.greenImg.FillAmount, done.listViewRewardItemList.Count));

        // Day two is still locked but can be viewed, and changing the day returns to the first
        // tab. 6004 is claimable there, yet the tab dots stay off.
        screen.OnClickDay(DialogActivityThreeTarget.DayType.Two);
        Assert.Equal(DialogActivityThreeTarget.TaskType.One, screen.currentTaskType);
        Assert.Equal("6004", string.Join(",", screen.taskList.Select(static r => r.taskInfo!.id)));
        Assert.Equal("010", Shown(screen.daySelectImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));
        Assert.Equal("000", Shown(screen.taskUpgradeImgList.Take(3).Select(static i => i.GameObject.ActiveSelf).ToArray()));

        _sent.Clear();
        screen.taskList[0].getRewardBtn.Press();
        // The press needs some frames to run before its request can be found.
        _host.StepSeconds(0.5f);
        var submit = Assert.Single(_sent.Readers);
        Assert.Equal((15, 2), ((int)submit.BigId, (int)submit.SmallId));

        // a second reply replaces the first whole
        Reply(30, true, false);
        // Dots and locks follow different things. Day two is now in the list, which is enough for
        // its dot, but its login flag is false, so its lock stays.
        Assert.True(screen.UpdateTaskUpgradeImg(DialogActivityThreeTarget.DayType.Two, DialogActivityThreeTarget.TaskType.One));
        Assert.Equal("110", Shown(screen.dayUpgradeImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));
        Assert.Equal("011", Shown(screen.dayImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));
        // An empty list reaches no day, so every dot goes out, the entrance's too.
        Reply(30);
        Assert.Equal("000", Shown(screen.dayUpgradeImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));
        Assert.False(Data.GetThreeDayTargetUpgradeImg());
    }

    [Fact]
    public void The_entrance_dot_reaches_the_third_days_third_task_tab()
    {
        // Row 1002 is day three, with claimable 6004 in its third tab and nothing on the other
        // days, so the entrance dot can come from that one place only.
        Load(ThreeTargetTableManager.Instance, "activity_srmb_data", "编号,天数,升级狂欢,剧情挑战,铁甲金戈,超级折扣\n1002,3,,,6004,\n");
        // Two listed days do not reach day three; the third entry in the next reply does.
        Reply(30, true, true);
        Assert.False(Data.GetThreeDayTargetUpgradeImg());
        Reply(30, true, true, true);
        Assert.True(Data.GetThreeDayTargetUpgradeImg());
    }

    [Fact]
    public void The_target_runs_until_the_instant_of_its_end()
    {
        // The clock must stand still, as the checks differ by a single millisecond; the time is
        // synced again after it is installed.
        ManualClientClock.Install();
        CommonVariable.ApplyTimeSync(Now);
        // Before a reply there is no end time, and GetThreeDayTargetOver is false. It is true
        // while the target still runs, not once it has ended, so read it with care.
        Assert.False(Data.GetThreeDayTargetOver());
        Assert.False(Data.GetThreeDayTargetOverTime(out _));
        Data.UpdateThreeDayTarget(new UpdateThreeDayTargetLoginData { ActivityId = 134, OverTime = CommonFunc.TicksToDateTime(Now).AddMilliseconds(1).ToBinary() });
        Assert.True(Data.GetThreeDayTargetOver());
        Assert.True(Data.GetThreeDayTargetOverTime(out var end));
        Assert.Equal(CommonFunc.TicksToDateTime(Now).AddMilliseconds(1), end);
        // An end equal to the current time already counts as ended.
        Data.UpdateThreeDayTarget(new UpdateThreeDayTargetLoginData { ActivityId = 134, OverTime = CommonFunc.TicksToDateTime(Now).ToBinary() });
        Assert.False(Data.GetThreeDayTargetOver());
    }

    [Fact]
    public void A_mall_row_prices_what_one_press_buys_in_its_own_currency_and_with_nothing_left_tips_without_asking()
    {
        var shop = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();
        // Nothing is left to buy, so the row shows a price of 0 beside the original 50 and its
        // button image carries a material.
        shop.InitNormalShopList(new Dictionary<uint, ShoppingGoodsData> { [1002] = new() { goodsId = 1002, canBuyGoodsCount = 0 } });
        var screen = Open();
        Reply(30, true);
        screen.OnClickTask(DialogActivityThreeTarget.TaskType.Four);
        // Tab four swaps the task list for the mall list.
        Assert.Equal((false, true), (screen.TaskListView.GameObject.ActiveSelf, screen.MallListView.GameObject.ActiveSelf));
        var row = Assert.Single(screen.shopList);
        Assert.Equal(("更名卡", "0", "50", true), (row.nameTxt.Content, row.priceTxt.Content, row.originalTxt.Content, row.buyBtnImg.Material != null));
        _sent.Clear();
        row.buyBtn.Press();
        _host.StepSeconds(0.5f);
        Assert.Equal("购买次数已用完", TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());

        _host.StepSeconds(1.2f); // the buy button is shielded for a second after each press
        // The stock is changed in the shop data directly, so the tab is clicked again to rebuild
        // the rows and the row is fetched anew.
        shop.normalGoodsDict[1002].canBuyGoodsCount = 3;
        screen.OnClickTask(DialogActivityThreeTarget.TaskType.Four);
        row = screen.shopList[0];
        // one press buys the row's goods count (1) at 40, not the 3 left at 120
        Assert.Equal(("40", false), (row.priceTxt.Content, row.buyBtnImg.Material != null));
        row.buyBtn.Press();
        _host.StepSeconds(0.5f);
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal("是否花费40元宝购买1个更名卡？", confirm.MsgText.Content);
        confirm.confirmBtn.Press();
        _host.StepSeconds(0.5f);
        // Filtering by 17 leaves out other requests sent since the clear.
        var buy = Assert.Single(_sent.Readers, r => r.BigId == 17);
        // the count is the mall row's goods count, not what is left
        Assert.Equal((3, 1002u, 1u), ((int)buy.SmallId, buy.ReadUint32(), buy.ReadUint32()));

        // a silver goods (mall_data 1004 信物: 4000 silver, 50 left) names silver
        _host.StepSeconds(1.2f);
        // Day one's row now offers goods 1004, so the same tab shows a different item and the
        // confirm text must change its currency.
        Load(ThreeTargetTableManager.Instance, "activity_srmb_data", "编号,天数,升级狂欢,剧情挑战,铁甲金戈,超级折扣\n1000,1,6001,,,1004\n");
        shop.InitNormalShopList(new Dictionary<uint, ShoppingGoodsData> { [1004] = new() { goodsId = 1004, canBuyGoodsCount = 50 } });
        screen.OnClickTask(DialogActivityThreeTarget.TaskType.Four);
        row = Assert.Single(screen.shopList);
        Assert.Equal("4000", row.priceTxt.Content);
        row.buyBtn.Press();
        _host.StepSeconds(0.5f);
        Assert.Equal("是否花费4000银两购买1个信物？", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
    }

    [Fact]
    public void Off_the_almanac_dates_both_lists_stay_hidden_and_the_dots_keep_their_state()
    {
        var screen = Open();
        Reply(30, true);
        Assert.True(screen.TaskListView.GameObject.ActiveSelf);
        Assert.Equal("100", Shown(screen.dayUpgradeImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));

        // The only date left is the 15th, so the test clock's day is no longer in the table.
        Load(BuffDateCheckTableManager.Instance, "huangli_time_data", "编号,时间,激活id\n1,2023-11-15 00:00:00,1\n");
        // With 6001 finished, a recount would put out day one's dot; the dots still reading "100"
        // below shows that no recount took place.
        ZRTaskMain.Instance.Data.AddNewTask(Quest(6001, emTaskState.QUESTFINISH, 2));
        screen.OnClickTask(DialogActivityThreeTarget.TaskType.Four);
        Assert.Equal((false, false), (screen.TaskListView.GameObject.ActiveSelf, screen.MallListView.GameObject.ActiveSelf));
        // Changing the day must not bring a list back either.
        screen.OnClickDay(DialogActivityThreeTarget.DayType.Two);
        Assert.Equal((false, false), (screen.TaskListView.GameObject.ActiveSelf, screen.MallListView.GameObject.ActiveSelf));
        Assert.Equal("100", Shown(screen.dayUpgradeImgList.Select(static i => i.GameObject.ActiveSelf).ToArray()));
        Assert.Equal("100", Shown(screen.taskUpgradeImgList.Take(3).Select(static i => i.GameObject.ActiveSelf).ToArray()));
    }

    [Fact]
    public void The_countdown_reaching_its_end_closes_the_screen()
    {
        var screen = Open();
        // 2.0 / 3600 hours is two seconds, so the three-second step below passes the end.
        Reply(2.0 / 3600, true);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogActivityThreeTarget>());
        _host.StepSeconds(3);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogActivityThreeTarget>());
        Assert.NotNull(screen);
    }

    [Fact]
    public void The_end_reads_as_the_same_instant_marked_utc_or_local()
    {
        var end = new DateTime(2026, 3, 13, 9, 0, 0, DateTimeKind.Utc);
        // The two numbers differ because ToBinary also stores whether the time is UTC or local,
        // but they name the same instant.
        foreach (long binary in new[] { end.ToBinary(), end.ToLocalTime().ToBinary() })
        {
            var data = ThreeDayTargetLoginReader.Read(new ThreeDayTargetLoginMessage.Response(134, binary,
                ValueList.Of(new ThreeDayTargetLoginMessage.LoginDay(1, 1), new ThreeDayTargetLoginMessage.LoginDay(2, 0))));
            // DateTime equality compares ticks and ignores the kind, so OverInstant has to be in
            // UTC for both inputs to match.
            Assert.Equal(end, data.OverInstant);
            Assert.Equal("1:True 2:False", string.Join(" ", data.ThreeDayTargetLoginList.Select(static d => d.Day + ":" + d.Login)));
        }
    }
}
