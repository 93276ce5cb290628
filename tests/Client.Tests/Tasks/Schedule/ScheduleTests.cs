/*
 * Runs the schedule's data, screen and message readers against small in-memory tables. The
 * constructor fills the shared table singletons and sets up the player; a test then adds quests
 * with Quest, sets reward states with States or plays a server answer through TaskFixture.Receive.
 * Results are read from DialogScheduleData, from the DialogSchedule screen or from the packets in
 * _f.Sent. Packets are told apart by their two ids: (20, 16) reports liveness, (20, 17) opens a
 * box, (20, 18) asks for the opened boxes, (20, 21) claims a reward and (38, 1) carries the
 * entrance dot.
 */
using System.Text;
using Client.Tests.Tasks;
using Protocol.Messages;

namespace Client.Tests.Schedule;

/// <summary>The schedule data and screen: liveness, boxes, the daily list, claims and the weekly calendar.</summary>
public sealed class ScheduleTests : IDisposable
{
    /// <summary>
    /// Each row serves one case: 7001 is for both sexes, 7002 is for sex 2 and needs level 20, 7003
    /// is for sex 1, 7004 is not shown, and 7005 takes 3 turns instead of 5. The unreadable "abc"
    /// in 7001's rewards is dropped, which leaves two items for the two counts 100 and 2.
    /// </summary>
    private const string Entries = "编号,性别,名称,开启时间,参与等级,内容,描述,可参与次数,活跃每次点数,活跃总点数,是否在日程显示,奖励道具,奖励道具数量\n" +
        "7001,0,请安,全天,1,请安内容,请安描述,5,10,60,1,\"500001,abc,100001\",\"100,2\"\n" +
        "7002,2,游园,午时,20,游园内容,游园描述,5,10,60,1,500001,10\n" +
        "7003,1,男子,全天,1,,,5,10,60,1,,\n" +
        "7004,0,隐藏,全天,1,,,5,10,60,0,,\n" +
        "7005,0,传记,全天,1,,,3,7,30,1,,\n";

    /// <summary>
    /// Box 1 needs 20 liveness and box 2 needs 40. The unreadable x among box 1's items is dropped,
    /// so its reward window lists just 500001 and 100001.
    /// </summary>
    private const string Boxes = "编号,序列,需要活跃值,奖励道具,奖励数量\n1,500001,20,\"500001,x,100001\",\"5,6\"\n2,500001,40,500001,8\n";

    private readonly TaskFixture _f = new();

    public ScheduleTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes("物品编号,名称\n500001,银两\n100001,绣线\n"));
        ScheduleTableManager.Instance.Load("richeng_data", Encoding.UTF8.GetBytes(Entries));
        AwardBoxTableManager.Instance.Load("richeng_reward_data", Encoding.UTF8.GetBytes(Boxes));
        SpriteAnimationConfigManager.Instance.Load("SpriteAnimationConfig", File.ReadAllBytes(Path.Combine(ShippedAssets.XmlData, "SpriteAnimationConfig.xml")));
        // A female player may have the rows of sex 0 and 2. Level 10 lies below the 20 that 7002
        // asks for, so the tests can tell the sex rule from the level rule.
        UserInfo.Instance.Gender = emSexType.Female;
        UserInfo.Instance.dwUserLevel = 10;
    }

    public void Dispose() => _f.Dispose();

    private static DialogScheduleData Data => ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();

    /// <summary>
    /// The state stays QUESTDOING whatever the progress, so an entry counts as finished here
    /// because its progress reaches the row's number of turns. The default openLv of 1 is within
    /// the player's level 10.
    /// </summary>
    private static void Quest(uint id, int progress, uint openLv = 1) =>
        TaskFixture.Store.AddNewTask(new stQuestInfo { id = id, questtype = emTaskType.SCHEDULE, nState = emTaskState.QUESTDOING, progress = progress, openLv = openLv });

    /// <summary>
    /// Calling it without pairs passes an empty map, meaning that no reward state is known. An id
    /// given twice would throw in ToDictionary.
    /// </summary>
    private static void States(params (uint Id, ScheduleType State)[] states) => Data.UpdateRewardState(states.ToDictionary(s => s.Id, s => s.State));

    private uint ReportedLiveness()
    {
        // Earlier steps may have reported too, so the newest packet counts; Last throws if none
        // was sent, which fails the test.
        var r = _f.Sent.Readers.Last(r => (r.BigId, r.SmallId) == (20, 16));
        return r.ReadUint32();
    }

    /// <summary>
    /// Each turn of 7001 gives 10, so 2 turns give 20, but the fifth and last gives the full 60 and
    /// not 50. More turns than allowed add nothing, and a negative progress counts as 0. 7002
    /// counts although the player is below its level. In the last case 10 from 7001 and the full 30
    /// from 7005 make 40, and 9999, which has no row, adds nothing.
    /// </summary>
    public static TheoryData<(uint Id, int Progress)[], uint> Totals => new()
    {
        { [], 0 },
        { [(7001, 2)], 20 },
        { [(7001, 5)], 60 },
        { [(7001, 9)], 60 },
        { [(7001, -3)], 0 },
        { [(7002, 2)], 20 },
        { [(7003, 5), (7004, 5)], 0 },
        { [(7001, 1), (7005, 3), (9999, 4)], 40 },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void The_reported_liveness_counts_the_shown_entries_of_the_players_sex_whatever_their_level(
        (uint Id, int Progress)[] quests, uint total)
    {
        foreach (var (id, progress) in quests) Quest(id, progress);
        Data.UpdateScheduleDataLiveness();
        Assert.Equal(total, ReportedLiveness());
    }

    [Fact]
    public void Only_a_schedule_quests_update_reports_the_liveness_again()
    {
        Data.InitTaskListener();
        Data.InitTaskListener(); // the main screen sets it again on each return: still one listener
        Quest(7001, 2);
        var schedule = TaskFixture.Store.GetTask(emTaskType.SCHEDULE)!;
        int Reports() => _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (20, 16));
        // Counted after the quest was added, so anything that adding it sent does not disturb the
        // comparison.
        int before = Reports();
        // Three notices that must stay silent: an update of a quest that is no schedule quest, an
        // update that carries a type instead of a quest, and a schedule quest under another event.
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [TaskFixture.Quest(1001)]);
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [emTaskType.SCHEDULE]);
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_NEWCREATE, [schedule]);
        Assert.Equal(before, Reports());
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [schedule]);
        // Exactly one more report also shows that the second InitTaskListener did not register a
        // second handler, which would have made it two.
        Assert.Equal(before + 1, Reports());
        Assert.Equal(20u, ReportedLiveness());
        Data.RemoveTaskListener();
        TaskFixture.Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [schedule]);
        Assert.Equal(before + 1, Reports());
    }

    /// <summary>
    /// 19 falls short of box 1 and 20 reaches it exactly. 45 reaches both boxes, so the flag stays
    /// on while either is unopened and goes out when both are in the list.
    /// </summary>
    public static TheoryData<uint, uint[], bool> BoxFlags => new()
    {
        { 19, [], false },
        { 20, [], true },
        { 45, [2], true },
        { 45, [1], true },
        { 45, [1, 2], false },
    };

    [Theory]
    [MemberData(nameof(BoxFlags))]
    public void Any_reached_box_that_is_not_opened_lights_the_box_flag_and_the_entrance_dot(uint liveness, uint[] opened, bool flag)
    {
        Data.playerLiveness = liveness;
        Data.UpdateBoxState(opened.ToList());
        Assert.Equal(flag, Data.IsBoxRed);
        // No quest or reward state is set in this test, so the entrance dot has to follow the box
        // flag.
        Assert.Equal(flag, Data.IsShowRed());
    }

    /// <summary>
    /// The test gives each entry 5 turns, which finishes all three rows. 7002 lights up only once
    /// the level is 20, and 7003 stays dark because it is for the other sex.
    /// </summary>
    public static TheoryData<uint, ScheduleType?, uint, bool> EntryDots => new()
    {
        { 7001, ScheduleType.UnReceive, 10, true },
        // its state not asked for yet (a restart before the schedule opened): no dot
        { 7001, null, 10, false },
        { 7001, ScheduleType.Received, 10, false },
        { 7002, ScheduleType.UnReceive, 10, false },
        { 7002, ScheduleType.UnReceive, 20, true },
        { 7003, ScheduleType.UnReceive, 10, false },
    };

    [Theory]
    [MemberData(nameof(EntryDots))]
    public void A_finished_entry_lights_the_entrance_dot_while_its_reward_waits_and_the_player_has_its_level(uint id, ScheduleType? state, uint level, bool dot)
    {
        UserInfo.Instance.dwUserLevel = level;
        Quest(id, 5);
        if (state is { } known) States((id, known));
        else States();
        Assert.Equal(dot, Data.IsShowRed());
    }

    /// <summary>
    /// The divisor shrinks as steps are reached: 200 below 50, 172 from 50, 160 at 100 and 156 at
    /// 150. So 49 gives 49/200 = 0.245 and 100 gives 100/160 = 0.625, while 156 fills the bar.
    /// </summary>
    [Theory]
    [InlineData(49f, 0.245f)]
    [InlineData(50f, 50f / 172f)]
    [InlineData(100f, 0.625f)]
    [InlineData(150f, 150f / 156f)]
    [InlineData(156f, 1f)]
    public void The_bar_fills_by_the_divisor_of_the_highest_step_reached(float liveness, float fill) =>
        Assert.Equal(fill, DialogSchedule.LivenessFillOf(liveness), 4);

    /// <summary>
    /// A second call after closing shows the same screen object again, so a test may go on using
    /// the reference it got first.
    /// </summary>
    private DialogSchedule Open()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogSchedule>();
        screen.ShowDlg(true);
        _f.Step(0.1f);
        return screen;
    }

    [Fact]
    public void The_daily_list_shows_waiting_rewards_first_then_unfinished_then_received_each_entry_once()
    {
        Quest(7005, 1);
        Quest(7001, 5);
        // 7002 must be missing from the list: it opens at level 30 and the player has level 10.
        Quest(7002, 5, openLv: 30);
        TaskFixture.Store.AddNewTask(new stQuestInfo { id = 7006, questtype = emTaskType.SCHEDULE, progress = 5 });
        var screen = Open();
        // 7006 gets its table row only now, with the screen already open, so the list read below
        // has to be one brought up to date by the States call.
        ScheduleTableManager.Instance.Load("richeng_data", Encoding.UTF8.GetBytes(Entries + "7006,0,已领,全天,1,,,5,10,60,1,,\n"));
        // 7005 is marked Received with only 1 of 3 turns done. Unfinished progress outweighs that
        // mark, so it shows 前往 and sorts between the waiting 7001 and the received 7006.
        States((7001, ScheduleType.UnReceive), (7005, ScheduleType.Received), (7006, ScheduleType.Received));

        Assert.Equal(["请安", "传记", "已领"], screen.ScheduleRows.Select(r => r.NameText));
        Assert.True(Data.IsShow);
        var rows = screen.ScheduleRows;
        // The finished entry shows its full 60 and not 5 x 10, while one turn of 7005 shows 7 of
        // 30.
        Assert.Equal(("进度  5/5", "活跃度  60/60", "领取"), (rows[0].ProgressText, rows[0].LivenessText, rows[0].ButtonText));
        Assert.Equal(("进度  1/3", "活跃度  7/30", "前往", ScheduleButtonType.WeiWanCheng), (rows[1].ProgressText, rows[1].LivenessText, rows[1].ButtonText, rows[1].scheduleButtonType));
        Assert.Equal(("已领取", ScheduleButtonType.Received), (rows[2].ButtonText, rows[2].scheduleButtonType));
    }

    [Fact]
    public void A_claim_is_marked_received_only_when_the_server_granted_it()
    {
        Quest(7001, 5);
        var screen = Open();
        States((7001, ScheduleType.UnReceive));
        _f.Sent.Clear();
        screen.ScheduleRows[0].Proceed();
        // Time has to pass before the packet is looked for, as the claim need not leave at the
        // click itself. Single then also rules out a claim sent twice.
        _f.Step(0.3f);
        var claim = _f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (20, 21));
        Assert.Equal(7001u, claim.ReadUint32());

        // A first value of 1 is the refusal: the reward keeps waiting, the tip appears and no
        // reward window opens. The 2 further down is the grant.
        TaskFixture.Receive(new CmdGetScheduleRewardReader(), new ScheduleRewardMessage.Response(1, 7001, ValueList.Of<ScheduleRewardMessage.Item>()));
        Assert.Equal(ScheduleType.UnReceive, Data.RewardStateOf(7001));
        Assert.Equal([LanguageTableManager.Instance.GetContent(DialogSchedule.RefusedTip)], TipManager.Instance.qCTips.Select(t => t.GetTips()));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());

        TaskFixture.Receive(new CmdGetScheduleRewardReader(), new ScheduleRewardMessage.Response(2, 7001, ValueList.Of(new ScheduleRewardMessage.Item(500001, 100))));
        Assert.Equal(ScheduleType.Received, Data.RewardStateOf(7001));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal("已领取", screen.ScheduleRows[0].ButtonText);
    }

    [Fact]
    public void A_claimed_entry_keeps_its_place_and_the_list_its_scroll_until_the_screen_opens_again()
    {
        Quest(7005, 1);
        Quest(7001, 5);
        var screen = Open();
        States((7001, ScheduleType.UnReceive));
        Assert.Equal(["请安", "传记"], screen.ScheduleRows.Select(r => r.NameText));
        var content = screen.ScheduleRows[0].RectTrans.Parent!;
        // An offset that a list rebuilt from the top would lose.
        content.AnchoredPosition = new System.Numerics.Vector2(0, 40);

        TaskFixture.Receive(new CmdGetScheduleRewardReader(), new ScheduleRewardMessage.Response(2, 7001, ValueList.Of(new ScheduleRewardMessage.Item(500001, 100))));
        // A received entry sorts behind an unfinished one, as the last assertion shows. 请安 still
        // standing first therefore means that the claim changed the row in place without sorting
        // again.
        Assert.Equal([("请安", "已领取"), ("传记", "前往")], screen.ScheduleRows.Select(r => (r.NameText, r.ButtonText)));
        Assert.Equal(40f, screen.ScheduleRows[0].RectTrans.Parent!.AnchoredPosition.Y);

        screen.ShowDlg(false);
        Open();
        States((7001, ScheduleType.Received)); // the reward states the opening asks for
        Assert.Equal(["传记", "请安"], screen.ScheduleRows.Select(r => r.NameText));
    }

    [Fact]
    public void A_reward_state_reply_replaces_the_whole_map()
    {
        States((7001, ScheduleType.Received), (7005, ScheduleType.Received));
        // The 0 is read as UnReceive, and 7001 disappears because the reply does not name it.
        TaskFixture.Receive(new CmdScheduleRewardStateReader(), new ScheduleRewardStateMessage.Response(ValueList.Of(new ScheduleRewardStateMessage.Entry(7005, 0))));
        Assert.Equal([7005u], Data.scheduleTypeDatas.Keys);
        Assert.Equal(ScheduleType.UnReceive, Data.RewardStateOf(7005));

        // An empty reply is a valid answer that clears the map; it is not skipped as missing data.
        TaskFixture.Receive(new CmdScheduleRewardStateReader(), new ScheduleRewardStateMessage.Response(ValueList<ScheduleRewardStateMessage.Entry>.Empty));
        Assert.Empty(Data.scheduleTypeDatas);
    }

    [Fact]
    public void A_second_reward_answer_carries_only_its_own_items()
    {
        // One reader takes both answers on purpose: lists not emptied between them would still
        // hold 500001 and 500005 after the second.
        var reader = new CmdGetScheduleRewardReader();
        TaskFixture.Receive(reader, new ScheduleRewardMessage.Response(2, 7001, ValueList.Of(new ScheduleRewardMessage.Item(500001, 100), new ScheduleRewardMessage.Item(500005, 2))));
        Assert.Equal([500001u, 500005u], reader.data.ItemIdList);
        Assert.Equal([100u, 2u], reader.data.ItemNumberList);
        TaskFixture.Receive(reader, new ScheduleRewardMessage.Response(2, 7005, ValueList<ScheduleRewardMessage.Item>.Empty));
        Assert.Equal((7005u, 0, 0), (reader.data.taskId, reader.data.ItemIdList.Count, reader.data.ItemNumberList.Count));
        // A grant without items still marks the entry as received.
        Assert.Equal(ScheduleType.Received, Data.RewardStateOf(7005));
    }

    [Fact]
    public void A_box_plays_its_opening_then_asks_the_server_and_shows_its_rewards_only_once_the_server_lists_it()
    {
        Quest(7001, 2);
        var screen = Open();
        _f.Sent.Clear();
        // 45 liveness passes both thresholds, 20 and 40, so both boxes can be claimed, and it
        // fills 45/200 of the bar.
        TaskFixture.Receive(new CmdLienessMessageReader(), new ScheduleLivenessMessage.Response(0, 45));
        Assert.Equal(45f / 200f, screen.LivenessFill, 4);
        Assert.Equal(2, _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (20, 18))); // the data and the shown screen each ask for the opened boxes
        var (first, second) = (screen.Boxes[0], screen.Boxes[1]);
        Assert.Equal((true, false, true, false), (first.Highlighted, first.PreviewShown, second.Highlighted, second.PreviewShown));

        _f.Sent.Clear();
        first.Claim();
        // While the first box is opening, a claim on the second is ignored, so a single request
        // for box 1 is expected below.
        second.Claim();
        Assert.True(first.Opening);
        Assert.False(second.Opening);
        // The request leaves only when the opening has played, for which one second is enough.
        _f.Step(1f);
        var open = _f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (20, 17));
        Assert.Equal(1u, open.ReadUint32());
        Assert.True(first.OpenedPicture);
        Assert.Equal(("已领取", ""), (first.ShownMark, second.ShownMark)); // the opened box does not read as one still to open
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());

        // a list without the box (refused): it rewinds to its closed state
        TaskFixture.Receive(new CmdBoxStateMessageReader(), new ScheduleOpenBoxMessage.Response(ValueList.Of<uint>()));
        Assert.False(first.OpenedPicture);
        Assert.Equal("", first.ShownMark);
        // Back on the opening sequence, the box can be claimed and played once more, as the next
        // lines do.
        Assert.Equal(DialogSchedule.OpeningSequence, first.Sequence);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());

        first.Claim();
        _f.Step(1f);
        TaskFixture.Receive(new CmdBoxStateMessageReader(), new ScheduleOpenBoxMessage.Response(ValueList.Of(1u)));
        Assert.True(first.OpenedPicture && first.PreviewShown);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // The server's answer holds box ids only, so the items shown come from the box's own table
        // row.
        Assert.Equal([500001u, 100001u], ZRUIHelper.Instance.GetInstance<DialogReward>().Rows.Select(r => r.ItemId));

        // a new day's empty list closes the box again
        TaskFixture.Receive(new CmdBoxStateMessageReader(), new ScheduleOpenBoxMessage.Response(ValueList.Of<uint>()));
        Assert.Empty(Data.BoxIdList);
        Assert.False(first.OpenedPicture);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(19f, false)]
    public void Closing_sends_the_entrance_dot_for_a_box_the_liveness_reaches_exactly(float liveness, bool dot)
    {
        var screen = Open();
        // Set after opening and just before closing, so the dot has to be worked out from the
        // liveness held at closing time.
        UserInfo.Instance.LivenessNum = liveness;
        _f.Sent.Clear();
        screen.ShowDlg(false);
        var r = _f.Sent.Readers.Last(r => (r.BigId, r.SmallId) == (38, 1));
        // The elements of a tuple are evaluated from left to right, which matches the packet:
        // first the function id, then the flag byte.
        Assert.Equal((DialogSchedule.EntranceFunction, dot), (r.ReadUint32(), r.ReadUint8() != 0));
        Assert.True(screen.DailyShown);
    }

    [Fact]
    public void The_week_shows_the_first_seven_rows_in_table_order_with_their_tags()
    {
        var week = new StringBuilder("编号,功能编号,是否推荐\n");
        // Eight rows are written for seven days, so the last one, id 1, gets no column. 4242 has
        // no schedule row; it keeps its place with an empty name, so the entries after it stay
        // lined up with their tags.
        foreach (int id in new[] { 9, 3, 4, 5, 6, 7, 8, 1 }) week.Append(id).Append(",\"7001,4242,7005\",\"1,0,2\"\n");
        WeekCalenderTableManger.Instance.Load("zhouli_data", Encoding.UTF8.GetBytes(week.ToString()));
        var screen = ZRUIHelper.Instance.GetInstance<DialogSchedule>();
        var monday = screen.WeekRows(0);
        Assert.Equal(["请安", "", "传记"], monday.Select(r => r.NameText));
        Assert.Equal([true, false, true], monday.Select(r => r.TagShown));
        // Tag 1 reads 新 and tag 2 reads 推荐, while 0 hides the tag.
        Assert.Equal(["新", "推荐"], new[] { monday[0].TagText, monday[2].TagText });

        monday[0].WeekDesClick();
        Assert.True(screen.DescriptionShown);
        Assert.Equal(("请安", "请安描述", "[内容]  请安内容", "[等级]  1级", "[时间]  全天"), screen.DescriptionTexts);
        Assert.Equal(["100", "2"], screen.DescriptionRewards.Select(r => r.CountText));
        screen.OnPointerDown(null);
        Assert.False(screen.DescriptionShown);
    }

    [Fact]
    public void The_table_order_not_the_ids_decides_the_weekday()
    {
        // An id is not a weekday number: id 3 stands second and is read as column 1, and id 8
        // stands seventh and is read as column 6.
        WeekCalenderTableManger.Instance.Load("zhouli_data", Encoding.UTF8.GetBytes(
            "编号,功能编号,是否推荐\n9,7005,0\n3,7001,0\n4,7001,0\n5,7001,0\n6,7001,0\n7,7001,0\n8,\"7005,7001\",\"0,0\"\n1,7005,0\n"));
        var screen = ZRUIHelper.Instance.GetInstance<DialogSchedule>();
        Assert.Equal(["传记"], screen.WeekRows(0).Select(r => r.NameText));
        Assert.Equal(["请安"], screen.WeekRows(1).Select(r => r.NameText));
        Assert.Equal(["传记", "请安"], screen.WeekRows(6).Select(r => r.NameText));
    }

    /// <summary>The shipped calendar lists each day every entry the daily tab offers (no schedule row is bound to a weekday).</summary>
    [Fact]
    public void Each_day_of_the_shipped_calendar_lists_every_daily_entry_and_the_world_boss()
    {
        // The constructor has already put its own rows into the schedule singleton; both tables
        // are emptied so that only shipped rows are compared.
        ScheduleTableManager.Instance.ClearTable();
        WeekCalenderTableManger.Instance.ClearTable();
        ScheduleTableManager.Instance.Load("richeng_data", Resources.LoadBytes("csvData/richeng_data.csv")!);
        WeekCalenderTableManger.Instance.Load("zhouli_data", Resources.LoadBytes("csvData/zhouli_data.csv")!);
        // Both sides are sorted before they are compared, so the order within a day is free, but a
        // missing, extra or repeated id fails.
        var daily = ScheduleTableManager.Instance.ObjectsSet.Values.Where(r => r.IsShow).Select(r => r.TaskId).ToList();
        var days = WeekCalenderTableManger.Instance.ObjectsSet.Values.ToList();
        Assert.Equal(7, days.Count);
        // the boss's row is the calendar's alone: no daily entry counts it
        Assert.All(days, d => Assert.Equal(daily.Append(7004u).Order(), d.WeekTaskIdList.Order()));
        Assert.False(ScheduleTableManager.Instance[7004].IsShow);
    }

    [Fact]
    public void Today_is_highlighted_by_the_devices_day_and_moves_only_at_the_next_opening()
    {
        var clock = ManualClientClock.Install();
        // A fixed zone keeps the weekday independent of the machine that runs the test.
        clock.Zone = TimeZoneInfo.Utc;
        clock.Utc = new DateTime(2027, 1, 6, 12, 0, 0, DateTimeKind.Utc); // a Wednesday
        var screen = Open();
        // A column is lit when its Image component is enabled; a column that cannot be found
        // throws instead of reading as unlit.
        bool Lit(string column) => screen.Transform.FindDeep(column)!.GameObject.GetComponent<Image>()!.Enabled;
        var white = new Color(1f, 1f, 1f, 1f);
        Assert.Equal((2, white, true), (screen.TodayColumn, screen.DayHeaderColor(2), Lit("WednesdayPrefab")));

        clock.Utc = clock.Utc.AddDays(1);
        // A day has passed with the screen open, yet column 2 stays: columns count from Monday as
        // 0, and the day is taken at opening.
        _f.Step(0.5f);
        Assert.Equal(2, screen.TodayColumn);

        screen.ShowDlg(false);
        _f.Step(0.5f);
        Open();
        Assert.Equal((3, white, true), (screen.TodayColumn, screen.DayHeaderColor(3), Lit("ThursdayPrefab")));
        Assert.Equal((new Color(241 / 255f, 109 / 255f, 63 / 255f, 1f), false), (screen.DayHeaderColor(2), Lit("WednesdayPrefab")));
    }
}
