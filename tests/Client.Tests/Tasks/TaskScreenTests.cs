/*
 * Tests the task screen and the reward popup against the real task store. The constructor loads
 * the tables and sets the player to level 10, Add puts hand-made quests into the store, and Open
 * shows the screen and runs a few frames. The tests then read the texts, rows and buttons of the
 * screen, the tab marks kept by DialogPublicUI and the requests sent. Where a test needs another
 * table or level, it replaces it before it opens the dialog.
 */
using System.Text;

namespace Client.Tests.Tasks;

/// <summary>The task screen and the task reward popup over the task store.</summary>
public sealed class TaskScreenTests : IDisposable
{
    private readonly TaskFixture _f = new();

    public TaskScreenTests()
    {
        // Both functions open at level 1 and the player is at 10, so the main and the side tab
        // both exist unless a test loads another table.
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,系统名称,开放等级\n10017,任务,1\n10038,支线,1\n"));
        UserInfo.Instance.dwUserLevel = 10;
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // The fixture's rows hold only one side quest, so three more, 5002 to 5004, are added
        // behind them for the list tests.
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes(TaskFixture.Header + TaskFixture.Rows + "5002,游园,5,,,,0\n5003,赏花,5,,,,0\n5004,听曲,5,,,,0\n"));
    }

    public void Dispose() => _f.Dispose();

    private static TaskDataHander Store => TaskFixture.Store;

    /// <summary>
    /// Builds a quest without Fill, with texts that reveal which field a label used: for 1001 the
    /// progress line reads "进行1001" while it is under way and "完成1001" once completed, and the
    /// target line reads "目标1001".
    /// </summary>
    private static stQuestInfo Add(uint id, emTaskType type, emTaskState state, uint openLv = 1, int progress = 0, uint max = 0)
    {
        var q = new stQuestInfo
        {
            id = id, questtype = type, nState = state, openLv = openLv, progress = progress, maxProgress = max, questname = "任务" + id,
            strInProgressDescribe = "进行" + id, strStartTargetDescribe = "完成" + id, strFinshDescribe = "目标" + id,
        };
        Store.AddNewTask(q);
        return q;
    }

    /// <summary>
    /// Runs some frames after showing, so that callers read the screen when it has been filled.
    /// </summary>
    private DialogTask Open()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogTask>();
        screen.ShowDlg(true);
        _f.Step(0.1f);
        return screen;
    }

    private List<string> Submits() => _f.Requests().Where(r => r.StartsWith("15/2", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Tabs are counted from 1 as the player sees them, the list behind them from 0.
    /// </summary>
    private static bool Mark(int tab) => ZRUIHelper.Instance.GetInstance<DialogPublicUI>().upgradeList[tab - 1];

    [Fact]
    public void A_level_quests_go_asks_the_jump_for_its_level_and_starts_no_guide_on_the_task_screen_itself()
    {
        // Quest 1015 is missing from the small table, so the shipped one is loaded before the
        // quest is filled from its row.
        TaskDataManager.Instance.Load("mission_data", Resources.LoadBytes("csvData/mission_data.csv")!);
        UserInfo.Instance.dwUserLevel = 24;
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [10016] = true, [10025] = false }); // a guide still due
        Store.AddNewTask(TaskFixture.Quest(1015, emTaskState.QUESTDOING, 24)); // 步步高升, 升到25级: no guide of its own
        var screen = Open(); // the screen's own showing is the navigation's last opened dialog
        Assert.Same(screen, ZRNavigationSystem.Instance.CurOpenDialog);
        var jumps = new List<(TaskTargrType, ResearchType, uint)>();
        // Subscribed after the screen is open, so only the jump caused by the go button is
        // recorded.
        ZRTaskMain.Instance.NavMain.NavComHander.TaskExecute += (t, r, id) => jumps.Add((t, r, id));
        screen.TrackOnClick();
        _f.Step(0.5f);
        // its target's level is the jump's execute id, which leads back to the main screen
        Assert.Equal([(TaskTargrType.LEVELUP, ResearchType.None, 25u)], jumps);
        Assert.DoesNotContain("未找到 ID == 0 的此段引导步骤,请检查配置表!!!", _f.Log.Errors);
    }

    [Fact]
    public void The_screen_hangs_its_curtains_on_the_task_panel_and_takes_them_down_on_hiding()
    {
        var screen = Open();
        // The curtains are fetched while the screen is shown, so the same objects can be checked
        // for destruction once it is hidden.
        var curtains = TaskFixture.Curtains(screen, "TaskPanel", (-803.7f, 451.8f), (867.7f, 447.6f));

        screen.ShowDlg(false);
        _f.Step(0.1f);
        Assert.All(curtains, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void The_main_panel_lists_every_main_quest_and_follows_the_first_one_in_progress()
    {
        Add(1001, emTaskType.SYSTEM, emTaskState.QUESTCOMPLETED);
        var doing = Add(1002, emTaskType.SYSTEM, emTaskState.QUESTDOING);
        Add(1003, emTaskType.SYSTEM, emTaskState.QUESTCOMPLETED);
        var screen = Open();

        // Name and target come from the lowest id, 1001, although it is completed; the followed
        // quest is 1002, the first one still in progress.
        Assert.Equal(("任务1001", "目标1001"), (screen.TaskNameText, screen.TargetText));
        Assert.Equal("完成1001\r\n进行1002\r\n完成1003\r\n", screen.ProgressText);
        Assert.Same(doing, screen.TrackedQuest);
        // One unfinished quest is enough to offer the go button instead of the claim.
        Assert.Equal((true, false), (screen.TrackShown, screen.ClaimShown));
        // The 100 comes from the reward cell of table row 1001; the quests made by Add carry no
        // rewards of their own.
        Assert.Equal(["100"], screen.SystemRewards.Select(c => c.CountText));
        Assert.False(Mark(1));
    }

    /// <summary>
    /// An empty main line must not count as completed, which a plain test that all quests are
    /// completed would report.
    /// </summary>
    public static TheoryData<emTaskState[], bool> MainMarks => new()
    {
        { [], false },
        { [emTaskState.QUESTCOMPLETED], true },
        { [emTaskState.QUESTCOMPLETED, emTaskState.QUESTDOING], false },
    };

    [Theory]
    [MemberData(nameof(MainMarks))]
    public void The_main_mark_and_the_entrance_dot_need_a_main_line_that_is_all_completed(emTaskState[] states, bool mark)
    {
        for (int i = 0; i < states.Length; i++) Add(1001 + (uint)i, emTaskType.SYSTEM, states[i]);
        var screen = Open();
        Assert.Equal(mark, Mark(1));
        // The entrance dot may be sent more than once, so the last report counts; its body is the
        // function id 10017 followed by one byte that is nonzero when the dot shows.
        var dot = _f.Sent.Readers.Last(r => (r.BigId, r.SmallId) == (38, 1));
        Assert.Equal((10017u, mark), (dot.ReadUint32(), dot.ReadUint8() != 0));
        if (states.Length == 0) Assert.Equal("主线任务已全部完成", screen.TaskNameText);
    }

    [Fact]
    public void The_last_main_quest_handed_in_leaves_nothing_to_claim_or_follow()
    {
        var last = Add(1003, emTaskType.SYSTEM, emTaskState.QUESTCOMPLETED);
        var screen = Open();
        // A completed quest with none in progress turns the buttons round: claim shown, go hidden.
        Assert.Equal(("任务1003", false, true), (screen.TaskNameText, screen.TrackShown, screen.ClaimShown));

        // Completes the quest on the store's own list, which leaves the type present but empty;
        // the screen has to clear every field that showed the old quest.
        Store.TaskCompleteCallBack(Store.dicIngTask[emTaskType.SYSTEM], last);
        _f.Step(0.1f);

        Assert.Equal(("主线任务已全部完成", "", ""), (screen.TaskNameText, screen.TargetText, screen.ProgressText));
        Assert.Equal((false, false), (screen.TrackShown, screen.ClaimShown));
        Assert.Empty(screen.SystemRewards);
        Assert.Null(screen.TrackedQuest);
        Assert.False(Mark(1));
    }

    [Fact]
    public void The_main_claim_hands_in_the_whole_line_once_and_again_after_the_store_reported_or_the_shield_ended()
    {
        Add(1001, emTaskType.SYSTEM, emTaskState.QUESTCOMPLETED);
        Add(1003, emTaskType.SYSTEM, emTaskState.QUESTCOMPLETED);
        var screen = Open();
        // Found by its path so that Press tests the button's wiring; the later claims call the
        // handler directly.
        var claim = (Button)screen.GameObject.Transform.Find("TaskPanel/SystemPanel/SystemReceiveAwardButton")!.GameObject.GetComponent<Button>()!;
        _f.Sent.Clear();

        claim.Press();
        _f.Step(0.2f);
        // One press submits every quest of the completed line, in id order.
        Assert.Equal(["15/2:4,1001", "15/2:4,1003"], Submits());
        screen.ReceiveAwardOnClick();
        _f.Step(0.2f);
        // The second claim falls within the shield and adds nothing, so the count stays at 2.
        Assert.Equal(2, Submits().Count);

        // the server refused: an update of the first quest lets the player try again
        Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [Store.TryFindTask(1001)!]);
        screen.ReceiveAwardOnClick();
        _f.Step(0.2f);
        Assert.Equal(4, Submits().Count);
        // This time no event comes; waiting just past the guard's duration must be enough to allow
        // the third round, 6 submits in all.
        _f.Step(HandInGuard.Seconds + 0.2f);
        screen.ReceiveAwardOnClick();
        _f.Step(0.2f);
        Assert.Equal(6, Submits().Count);
    }

    [Fact]
    public void The_main_claim_sends_nothing_while_the_list_holds_a_quest_of_another_type()
    {
        Add(1001, emTaskType.SYSTEM, emTaskState.QUESTCOMPLETED);
        var screen = Open();
        // Put straight into the main list, because AddNewTask would file the quest under its own
        // type.
        Store.dicIngTask[emTaskType.SYSTEM].Add(new stQuestInfo { id = 5001, questtype = emTaskType.LIFEEXP, nState = emTaskState.QUESTCOMPLETED });
        // Selecting the tab makes the screen take up the changed list before the claim is tried.
        screen._TaskTypeClick(emTaskType.SYSTEM);
        _f.Sent.Clear();
        screen.ReceiveAwardOnClick();
        _f.Step(0.2f);
        // The foreign quest blocks the whole claim, so even the valid quest 1001 is not submitted.
        Assert.Empty(Submits());
    }

    [Fact]
    public void The_side_tab_lists_the_open_side_quests_with_their_progress_and_claims_a_completed_one()
    {
        // A maximum of 0 is shown as 1, so progress 1 gives "1 / 1" and a full bar; 1 of 4 gives
        // 0.25.
        Add(5001, emTaskType.LIFEEXP, emTaskState.QUESTDOING, progress: 1, max: 0);
        Add(5002, emTaskType.LIFEEXP, emTaskState.QUESTDOING, progress: 1, max: 4);
        Add(5003, emTaskType.LIFEEXP, emTaskState.QUESTCOMPLETED);
        // Needs level 30 while the player is at 10, so this quest must be missing from the rows.
        Add(5004, emTaskType.LIFEEXP, emTaskState.QUESTDOING, openLv: 30);
        var screen = Open();
        screen.OnClickTwo();

        Assert.Equal((false, true, false), (screen.SystemPanelShown, screen.SideListShown, screen.NoticeShown));
        Assert.Equal(0.135f, screen.SideDecelerationRate);
        // Building the dictionary throws on a repeated id, so it also proves that no quest has two
        // rows.
        var rows = screen.Rows.ToDictionary(r => r.taskInfo!.id);
        // The completed quest comes before those in progress, which follow by id.
        Assert.Equal([5003u, 5001, 5002], screen.Rows.Select(r => r.taskInfo!.id));
        Assert.Equal(("1 / 1", 1f), (rows[5001].ProgressText, rows[5001].Fill));
        Assert.Equal(("1 / 4", 0.25f), (rows[5002].ProgressText, rows[5002].Fill));
        Assert.Equal((false, true), (rows[5003].TrackShown, rows[5003].ClaimShown));
        Assert.True(Mark(2));

        _f.Sent.Clear();
        rows[5003].Claim();
        _f.Step(0.2f);
        // The second claim on the same row must be swallowed, since no answer has come from the
        // store yet.
        rows[5003].Claim();
        _f.Step(0.2f);
        Assert.Equal(["15/2:5,5003"], Submits());
    }

    /// <summary>
    /// The three levels lie around the player's 10: an open level equal to the player's already
    /// counts as open.
    /// </summary>
    [Theory]
    [InlineData(9u, true)]
    [InlineData(10u, true)]
    [InlineData(11u, false)]
    public void A_side_quest_is_listed_and_marked_from_its_open_level_on(uint openLv, bool open)
    {
        Add(5003, emTaskType.LIFEEXP, emTaskState.QUESTCOMPLETED, openLv: openLv); // the player is at level 10
        Add(1001, emTaskType.SYSTEM, emTaskState.QUESTCOMPLETED, openLv: openLv);
        var screen = Open();
        // The main mark follows the same level rule as the side list and is read before the tab is
        // changed.
        Assert.Equal(open, Mark(1));
        screen.OnClickTwo();
        Assert.Equal(open ? [5003u] : [], screen.Rows.Select(r => r.taskInfo!.id));
        Assert.Equal((open, !open), (screen.SideListShown, screen.NoticeShown));
        Assert.Equal(open, Mark(2));
    }

    [Fact]
    public void Side_quests_all_above_the_players_level_show_the_notice()
    {
        Add(5001, emTaskType.LIFEEXP, emTaskState.QUESTDOING, openLv: 30);
        var screen = Open();
        screen.OnClickTwo();
        Assert.Equal((false, true), (screen.SideListShown, screen.NoticeShown));
        // With the notice shown the list's deceleration rate is 0, against 0.135 when there are
        // rows to scroll.
        Assert.Equal(0f, screen.SideDecelerationRate);
    }

    [Fact]
    public void The_daily_reset_closes_a_shown_task_screen_and_its_reward_popup()
    {
        Open();
        // The popup is shown over the screen, so the reset has two dialogs to close.
        ZRUIHelper.Instance.GetInstance<DialogTaskRewards>().ShowDlg(true);
        _f.Step(0.1f);
        TaskFixture.Receive(new CmdQuestResetMessageData(), new Protocol.Messages.QuestResetMessage.Response(Protocol.Messages.QuestResetMessage.Passive,
            Protocol.Messages.ValueList.Of(new Protocol.Messages.QuestRecord(2001, 1, 0))));
        _f.Step(0.5f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogTask>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogTaskRewards>());
    }

    [Fact]
    public void A_main_quest_update_while_the_side_tab_shows_switches_back_to_the_main_tab()
    {
        var main = Add(1001, emTaskType.SYSTEM, emTaskState.QUESTDOING);
        Add(5001, emTaskType.LIFEEXP, emTaskState.QUESTDOING);
        var screen = Open();
        screen.OnClickTwo();
        // The event carries the quest in an array, and its type, SYSTEM, is what moves the screen
        // off the side tab.
        Store.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [main]);
        Assert.Equal((true, false), (screen.SystemPanelShown, screen.SideListShown));
    }

    [Fact]
    public void Without_the_side_function_only_the_main_tab_exists()
    {
        // The side function now opens at level 50, above the player's 10, so even a completed side
        // quest brings no second tab.
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,系统名称,开放等级\n10038,支线,50\n"));
        Add(5001, emTaskType.LIFEEXP, emTaskState.QUESTCOMPLETED);
        Open();
        Assert.Single(ZRUIHelper.Instance.GetInstance<DialogPublicUI>().nameList);
    }

    /// <summary>
    /// The guide is handed over at level 7 exactly, so the levels on either side must leave it
    /// alone.
    /// </summary>
    public static TheoryData<uint, bool> HandOverLevels => new() { { 6, false }, { 7, true }, { 8, false } };

    [Theory]
    [MemberData(nameof(HandOverLevels))]
    public void The_reward_popup_lists_known_items_and_on_closing_at_level_7_hands_the_guide_to_the_task_screen(uint level, bool handed)
    {
        UserInfo.Instance.dwUserLevel = level;
        var popup = ZRUIHelper.Instance.GetInstance<DialogTaskRewards>();
        popup.ShowDlg(true);
        popup.StartDisplay([new TaskReward(500001, 5), new TaskReward(999999, 1)]);
        // Item 999999 has no row in the item table and gets no cell, so only the count of 500001
        // is left.
        Assert.Equal(["5"], popup.Cells.Select(c => c.CountText));

        GuideSystem.Instance.ResetDialog(popup);
        popup.OnReadOK();
        _f.Step(0.5f);
        Assert.False(popup.GameObject.ActiveSelf);
        // Compares in both directions: at levels 6 and 8 the guide must not stand on the task
        // screen after the popup has closed.
        Assert.Equal(handed, GuideSystem.Instance.CurrentDialog is DialogTask);
    }
    [Theory]
    [InlineData("CloseBtn")]
    [InlineData("ConfirmBtn")]
    public void The_reward_popup_hangs_its_curtains_on_the_panel_and_either_button_closes_it(string button)
    {
        var popup = ZRUIHelper.Instance.GetInstance<DialogTaskRewards>();
        popup.ShowDlg(true);
        _f.Step(0.5f);
        // The list is kept from before the press, since closing destroys the curtains it holds.
        var curtains = TaskFixture.Curtains(popup, "Panel", (-458.1f, 320.7f), (449f, 323.8f));

        popup.Transform.FindDeep(button)!.GameObject.GetComponent<Button>()!.Press();
        _f.Step(0.5f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.All(curtains, c => Assert.True(c.IsDestroyed));
    }
}
