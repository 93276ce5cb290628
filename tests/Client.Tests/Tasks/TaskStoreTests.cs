/*
 * Feeds quest messages to their response classes and checks what the task store, the action queue
 * and the sent requests make of them. A message becomes a step in ZRTaskMain's queue; the step
 * changes the store, which announces the change to the listeners. Receive runs this path to its
 * end, so results are checked at once, and only the delayed walk to an npc needs frames. The flag
 * m_bIsWait is true while the queue is idle, so tests end on it to show that no step is stuck.
 */
using Protocol.Messages;

namespace Client.Tests.Tasks;

/// <summary>The task store and its action queue, fed by the quest messages of module 15.</summary>
public sealed class TaskStoreTests : IDisposable
{
    private readonly TaskFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static TaskDataHander Store => TaskFixture.Store;

    /// <summary>
    /// The record carries id, state as a byte, and progress but no type; the store must find the
    /// type in the table by the id.
    /// </summary>
    private static QuestRecord Rec(uint id, emTaskState state = emTaskState.QUESTDOING, int progress = 0) => new(id, (byte)state, progress);

    /// <summary>
    /// Other types list offered quests first, then completed, then those under way, and equal
    /// states by id: 9 completed stands before 4 under way. The main line ignores the state, so 5
    /// under way stands before 7 offered.
    /// </summary>
    public static TheoryData<emTaskType, (uint, emTaskState)[], uint[]> Orders => new()
    {
        { emTaskType.LIFEEXP, [(3, emTaskState.QUESTDOING), (1, emTaskState.QUESTNO), (2, emTaskState.QUESTCOMPLETED)], [1, 2, 3] },
        { emTaskType.LIFEEXP, [(9, emTaskState.QUESTCOMPLETED), (4, emTaskState.QUESTDOING), (5, emTaskState.QUESTNO)], [5, 9, 4] },
        { emTaskType.LIFEEXP, [(8, emTaskState.QUESTDOING), (6, emTaskState.QUESTDOING), (7, emTaskState.QUESTNO)], [7, 6, 8] }, // one state: by id
        { emTaskType.SYSTEM, [(3, emTaskState.QUESTDOING), (1, emTaskState.QUESTNO), (2, emTaskState.QUESTCOMPLETED)], [1, 2, 3] },
        { emTaskType.SYSTEM, [(7, emTaskState.QUESTNO), (5, emTaskState.QUESTDOING)], [5, 7] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_type_is_listed_by_state_from_high_to_low_and_the_main_line_by_id(emTaskType type, (uint, emTaskState)[] quests, uint[] order)
    {
        foreach (var (id, state) in quests) Store.AddNewTask(new stQuestInfo { id = id, nState = state, questtype = type });
        var list = Store.GetTaskList(type);
        Assert.Equal(order, list.Select(q => q.id));
        Assert.Same(list[0], Store.GetTask(type));
        // The caller gets a list of its own: emptying it must leave the stored quests as they
        // were.
        list.Clear();
        Assert.Equal(order.Length, Store.GetTaskList(type).Count);
    }

    [Fact]
    public void An_accepted_offer_replaces_the_offered_record_instead_of_holding_the_quest_twice()
    {
        Store.AddNewTask(TaskFixture.Quest(5001, emTaskState.QUESTNO));
        // Rec defaults to QUESTDOING, so the same id arrives in a new state; the check for exactly
        // one entry fails if the offer stayed beside it.
        TaskFixture.Receive(new CmdCreTaskMessageData(), new CreateQuestMessage.Push(Rec(5001)));
        Assert.Equal([(5001u, emTaskState.QUESTDOING)], Store.GetTaskList(emTaskType.LIFEEXP).Select(q => (q.id, q.nState)));
    }

    [Fact]
    public void A_type_never_seen_lists_nothing_and_then_has_no_first_quest()
    {
        Assert.Null(Store.GetTask(emTaskType.GROWUP));
        Assert.Empty(Store.GetTaskList(emTaskType.GROWUP));
        // Asking for the list has left an empty entry for the type, so the next GetTask meets an
        // empty list, not a missing one, and must still return null.
        Assert.True(Store.dicIngTask.ContainsKey(emTaskType.GROWUP));
        Assert.Null(Store.GetTask(emTaskType.GROWUP));
        Assert.Null(Store.TryFindTask(1));
        Assert.False(Store.TryGetTask(1, out _));
    }

    /// <summary>
    /// The state picks the text and the need replaces "%s", so an offered quest with need 5 reads
    /// "再充5元"; -3 is raised to 0 first.
    /// </summary>
    [Theory]
    [InlineData(emTaskState.QUESTNO, 5, "再充5元")]
    [InlineData(emTaskState.QUESTDOING, 5, "已在充值")]    // no placeholder: kept as it stands
    [InlineData(emTaskState.QUESTFINISH, -3, "充满0元")]   // a negative need is kept as 0
    public void An_activity_quests_text_fills_the_placeholder_with_the_need(emTaskState state, int need, string text)
    {
        // The row goes straight into the shared table, so the finally block takes it out again
        // even when the check fails.
        TaskDataManager.Instance.ObjectsSet[11901] = new TaskInfo
        {
            id = 11901, enType = emTaskType.ACTIVITY, strCanGetButNotDescribe = "再充%s元", strInProgressDescribe = "已在充值", strFinshDescribe = "充满%s元",
        };
        try
        {
            Assert.Equal(text, new stQuestInfo().FillActivity(11901, state, 0, need).dis);
        }
        finally
        {
            TaskDataManager.Instance.ObjectsSet.Remove(11901);
        }
    }

    [Fact]
    public void The_login_list_is_stored_at_once_with_an_activity_quest_read_in_its_longer_form()
    {
        // Kept in a variable because the second half of the test sends another list through this
        // same reader.
        var login = new CmdQuestLoginMessageData();
        // Each entry starts with its type. The entry of type 11 has one value more, the need 5, so
        // the entry after it is only read correctly if that value is consumed.
        TaskFixture.Receive(login, new QuestLoginMessage.Push(ValueList.Of(
            new QuestLoginMessage.Entry(4, Rec(1001, emTaskState.QUESTDOING, 0)),
            new QuestLoginMessage.Entry(11, Rec(11001, emTaskState.QUESTDOING, 1), 5),
            new QuestLoginMessage.Entry(2, Rec(2001, emTaskState.QUESTCOMPLETED, 3)))));
        Assert.Equal(("初入宫闱", emTaskType.SYSTEM), (Store.GetTask(emTaskType.SYSTEM)!.questname, Store.GetTask(emTaskType.SYSTEM)!.questtype));
        var activity = Store.GetTask(emTaskType.ACTIVITY)!;
        Assert.Equal((11001u, 1, 5u), (activity.id, activity.progress, activity.maxProgress));
        // The need of 3 comes from the table row of 2001; with progress 3 the text becomes "请安
        // 3/3".
        Assert.Equal("请安 3/3", Store.GetTask(emTaskType.EVERYDAY)!.TargetEvent!.m_strDescribe);
        Assert.Equal(3, _f.Events.Count(e => e.Type == ZREventDispatchType.EVENT_TASK_NEWCREATE));
        Assert.True(TaskFixture.Main.m_bIsWait);

        // the registered reader is reused: the next list stores only its own quests
        Store.Clear();
        TaskFixture.Receive(login, new QuestLoginMessage.Push(ValueList.Of(new QuestLoginMessage.Entry(4, Rec(1002, emTaskState.QUESTDOING, 0)))));
        Assert.Equal([1002u], Store.GetTaskList(emTaskType.SYSTEM).Select(q => q.id));
        Assert.Empty(Store.GetTaskList(emTaskType.EVERYDAY));
    }

    [Fact]
    public void Doing_messages_update_their_quests_in_order_and_the_queue_ends_idle()
    {
        Store.AddNewTask(TaskFixture.Quest(1001));
        Store.AddNewTask(TaskFixture.Quest(2001));
        TaskFixture.Receive(new CmdQuestDoingMessageData(), new QuestDoingMessage.Push(1001, (byte)emTaskState.QUESTCOMPLETED, 1));
        TaskFixture.Receive(new CmdQuestDoingMessageData(), new QuestDoingMessage.Push(2001, (byte)emTaskState.QUESTDOING, 0));
        var main = Store.TryFindTask(1001)!;
        // Row 1001 needs 1, so progress 1 gives "1/1"; quest 2001 stands at 0 and shows its text
        // without a count.
        Assert.Equal((emTaskState.QUESTCOMPLETED, 1, "打开任务界面 1/1"), (main.nState, main.progress, main.TargetEvent!.m_strDescribe));
        Assert.Equal("请安", Store.TryFindTask(2001)!.TargetEvent!.m_strDescribe);
        // Each message raises its own update, and the order of the events is the order of arrival.
        Assert.Equal([1001u, 2001u], _f.Events.Where(e => e.Type == ZREventDispatchType.EVENT_TASK_UPDATE).Select(e => ((stQuestInfo)e.Payload!).id));
        Assert.True(TaskFixture.Main.m_bIsWait);
        Assert.Empty(TaskFixture.Main.m_queTaskEvent);
    }

    /// <summary>
    /// At progress 0 the count is left out altogether; from 1 on it is shown as progress/need.
    /// </summary>
    [Theory]
    [InlineData(0, "请安")]
    [InlineData(1, "请安 1/3")]
    [InlineData(3, "请安 3/3")]
    public void The_target_text_shows_the_progress_from_the_first_step_on(int progress, string shown)
    {
        Assert.True(TaskDataManager.Instance.TryGetValue(2001, out var row)); // 请安+5|83, needs 3
        var q = new stQuestInfo { id = 2001, progress = progress, maxProgress = 3 };
        q.AnalysisTargetEvent(row);
        Assert.Equal(shown, q.TargetEvent!.m_strDescribe);
    }

    [Fact]
    public void A_doing_message_for_an_id_without_a_row_keeps_progress_0_and_no_target()
    {
        // Id 77 has no table row, and the quest starts with progress and a target so that their
        // removal can be seen.
        Store.AddNewTask(new stQuestInfo { id = 77, questtype = emTaskType.LIFEEXP, progress = 5, TargetEvent = new TaskEvent() });
        TaskFixture.Receive(new CmdQuestDoingMessageData(), new QuestDoingMessage.Push(77, 2, 9));
        var q = Store.TryFindTask(77)!;
        // The state 2 is taken over, but without a row the sent progress 9 is not: progress falls
        // to 0 and the target to null.
        Assert.Equal((emTaskState.QUESTCOMPLETED, 0, null), (q.nState, q.progress, q.TargetEvent));
    }

    [Fact]
    public void Messages_for_quests_not_held_are_logged_or_ignored_and_the_queue_goes_on()
    {
        // Neither message finds quest 999. Only one error is logged for the two, nothing is
        // reported to the server, and the create message behind them is still applied.
        TaskFixture.Receive(new CmdQuestFinishMessageData(), new QuestFinishMessage.Push(999, 3));
        TaskFixture.Receive(new CmdQuestDoingMessageData(), new QuestDoingMessage.Push(999, 1, 1));
        TaskFixture.Receive(new CmdCreTaskMessageData(), new CreateQuestMessage.Push(Rec(1002)));
        Assert.NotNull(Store.TryFindTask(1002));
        Assert.Single(_f.Log.Errors, e => e.Contains("TaskID为 999", StringComparison.Ordinal));
        Assert.True(TaskFixture.Main.m_bIsWait);
        Assert.Empty(_f.Requests());
    }

    [Fact]
    public void A_listener_that_fails_does_not_hold_the_quests_that_follow()
    {
        // Throws in the middle of the create step, after the fixture's own listener, which was
        // registered earlier.
        Store.RegistEvent((_, e) => { if (e.eventType == ZREventDispatchType.EVENT_TASK_NEWCREATE) throw new InvalidOperationException("listener"); });
        TaskFixture.Receive(new CmdCreTaskMessageData(), new CreateQuestMessage.Push(Rec(1001)));
        TaskFixture.Receive(new CmdQuestDoingMessageData(), new QuestDoingMessage.Push(1001, 2, 1));
        Assert.Equal(emTaskState.QUESTCOMPLETED, Store.TryFindTask(1001)!.nState);
        Assert.True(TaskFixture.Main.m_bIsWait);
        // The exception is caught and logged with the message's module and command, which is why
        // the following update could still run.
        Assert.Contains(_f.Log.Errors, e => e.Contains("15/3", StringComparison.Ordinal));
    }

    [Fact]
    public void Steps_queued_while_one_runs_wait_for_it_and_run_in_arrival_order()
    {
        var order = new List<string>();
        // An idle queue runs a step at once. Steps b and c are queued before a adds its letter, so
        // running them immediately would give b, c, a.
        TaskFixture.Main.Apply("a", () =>
        {
            TaskFixture.Main.Apply("b", () => order.Add("b"));
            TaskFixture.Main.Apply("c", () => order.Add("c"));
            order.Add("a");
        });
        Assert.Equal(["a", "b", "c"], order);
        Assert.True(TaskFixture.Main.m_bIsWait);
    }

    /// <summary>
    /// Each type sends the first report; the daily and the faction quest add a second one of their
    /// own, the main quest does not.
    /// </summary>
    [Theory]
    [InlineData(emTaskType.EVERYDAY, 2001u, new[] { "action 5:0+107", "action 5:0+83" })]
    [InlineData(emTaskType.FACTIONS, 3001u, new[] { "action 5:0+107", "action 5:0+118" })]
    [InlineData(emTaskType.SYSTEM, 1001u, new[] { "action 5:0+107" })]
    public void A_finished_quest_is_reported_removed_announced_and_its_rewards_shown(emTaskType type, uint id, string[] reports)
    {
        Store.AddNewTask(TaskFixture.Quest(id));
        TaskFixture.Receive(new CmdQuestFinishMessageData(), new QuestFinishMessage.Push(id, 3));
        Assert.Equal(reports, _f.Requests());
        Assert.Empty(Store.GetTaskList(type));
        // The quest is already gone from the store, so the event must carry the quest object
        // itself for its listeners.
        Assert.Equal(id, ((stQuestInfo)_f.Events.Last().Payload!).id);
        Assert.Equal(ZREventDispatchType.EVENT_TASK_FINSH, _f.Events.Last().Type);
        // The faction row 3001 has an empty reward cell, while rows 2001 and 1001 each give item
        // 500001, so only those two open the reward dialog.
        bool rewards = type != emTaskType.FACTIONS;
        Assert.Equal(rewards, ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    [Fact]
    public void The_rewards_pop_up_in_reward_order_with_their_counts_and_the_reveal_animation()
    {
        ZRTaskMain.Instance.TaskUI.StartDisPlayRewards([new(500001, 3), new(500005, 12), new(101001, -2)]);
        var pop = ZRUIHelper.Instance.GetInstance<DialogReward>();
        Assert.Equal([500001u, 500005u, 101001u], pop.Rows.Select(r => r.ItemId));
        // A negative count is shown as "0" and its row is kept; the rows follow the order given,
        // not the item ids.
        Assert.Equal(["3", "12", "0"], pop.Rows.Select(r => r.NumberText));
        Assert.True(pop.RewardAnimation);
        Assert.Null(pop.GiftOnlyId);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    // completed by the visit and handed in at once, before the server's answer: the walk would open the talk again
    [InlineData(2, true, false)]
    public void A_new_npc_visit_target_is_handled_one_second_later_unless_handed_in_meanwhile(byte state, bool handIn, bool walks)
    {
        Store.AddNewTask(TaskFixture.Quest(1002));
        var navigated = new List<(TaskTargrType, ResearchType, uint)>();
        ZRTaskMain.Instance.NavMain.NavComHander.TaskExecute += (t, r, id) => navigated.Add((t, r, id));
        TaskFixture.Receive(new CmdQuestDoingMessageData(), new QuestDoingMessage.Push(1002, state, 1));
        // 0.9 and a further 0.2 seconds enclose the delay of one second: nothing may be raised
        // before it, and the walk must have been raised by 1.1.
        _f.Step(0.9f);
        Assert.Empty(navigated);
        // Only the submit is sent and no server answer follows, so the hand-in itself has to
        // cancel the waiting walk.
        if (handIn) Store.SubmitTask(Store.TryFindTask(1002)!);
        _f.Step(0.2f);
        Assert.Equal(walks ? [(TaskTargrType.NPCVISIT, ResearchType.None, 20001u)] : [], navigated);
    }

    [Fact]
    public void The_daily_reset_treats_a_missing_list_as_empty_and_applies_the_whole_list()
    {
        // Two finished quests are held for the reset to replace, and one main quest that the list
        // does not mention; 3001 and 10101 are not held at all.
        Store.AddNewTask(TaskFixture.Quest(2001, emTaskState.QUESTFINISH));
        Store.AddNewTask(TaskFixture.Quest(7001, emTaskState.QUESTFINISH));
        Store.AddNewTask(TaskFixture.Quest(1001));
        // Level 6 is the highest at which the reset stays silent, so no notice may appear below.
        UserInfo.Instance.dwUserLevel = 6;
        TaskFixture.Receive(new CmdQuestResetMessageData(), new QuestResetMessage.Response(QuestResetMessage.Passive,
            ValueList.Of(Rec(2001), Rec(7001), Rec(3001), Rec(10101))));
        Assert.Equal(emTaskState.QUESTDOING, Store.GetTask(emTaskType.EVERYDAY)!.nState);
        // All four quests sent are filed under their own types, even where no list existed before,
        // and the main quest 1001 survives the reset.
        Assert.Equal([2001u, 7001u, 3001u, 10101u, 1001u],
            new[] { emTaskType.EVERYDAY, emTaskType.SCHEDULE, emTaskType.FACTIONS, emTaskType.KECHIEN, emTaskType.SYSTEM }.SelectMany(t => Store.GetTaskList(t)).Select(q => q.id));
        // For a reset the payload is the quest type, not a quest as it is for a single update.
        Assert.Equal(emTaskType.EVERYDAY, _f.Events.Last().Payload);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.True(TaskFixture.Main.m_bIsWait);
    }

    [Theory]
    [InlineData(6u, false)]
    [InlineData(7u, true)]
    public void The_daily_reset_is_announced_above_level_6(uint level, bool told)
    {
        UserInfo.Instance.dwUserLevel = level;
        TaskFixture.Receive(new CmdQuestResetMessageData(), new QuestResetMessage.Response(QuestResetMessage.Passive, ValueList.Of(Rec(2001))));
        Assert.Equal(told, ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // Asks without creating: GetInstance would build the screen and spoil this check.
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogTask>()); // a task screen never opened is left alone
        // Without a notice there is no box to inspect, so the silent case ends here.
        if (!told) return;
        var box = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal(("提示", "今日任务已经重置成功!"), (box.titleText.Content, box.MsgText.Content));
        // no confirm callback: the one button shown is the centred cancel, labelled as the confirm
        Assert.False(box.confirmBtn.GameObject.ActiveSelf);
        Assert.Equal("确定", box.m_CancelTxt.Content);
    }

    [Fact]
    public void A_reset_of_one_type_needs_its_list_and_an_empty_reset_is_not_applied()
    {
        // A reset for one type is refused while that type has no list: nothing is stored, and one
        // error names it. The same message is applied further down, once quest 7001 is held.
        TaskFixture.Receive(new CmdQuestResetMessageData(), new QuestResetMessage.Response(1, ValueList.Of(Rec(7001))));
        Assert.Empty(Store.dicIngTask);
        Assert.Single(_f.Log.Errors, e => e.Contains("日程", StringComparison.Ordinal));
        Store.AddNewTask(TaskFixture.Quest(7001, emTaskState.QUESTFINISH));
        TaskFixture.Receive(new CmdQuestResetMessageData(), new QuestResetMessage.Response(1, ValueList.Of(Rec(7001))));
        Assert.Equal(emTaskState.QUESTDOING, Store.GetTask(emTaskType.SCHEDULE)!.nState);
        Assert.Equal((ZREventDispatchType.EVENT_TASK_UPDATE, (object?)emTaskType.SCHEDULE), _f.Events.Last());
        TaskFixture.Receive(new CmdQuestResetMessageData(), new QuestResetMessage.Response(2, ValueList<QuestRecord>.Empty));
        // The empty reset has left the schedule quest in place instead of clearing its list.
        Assert.Single(Store.GetTaskList(emTaskType.SCHEDULE));
    }

    [Fact]
    public void A_refresh_fills_only_an_empty_main_line_and_submits_the_offered_quests()
    {
        // Holds one offered, one running and one finished record. Only the running 1002 enters the
        // list; the offered 1001 is kept in CanCreateQuest and submitted at once; 9 is not stored.
        var refresh = new QuestRefreshMessage.Response(ValueList.Of(Rec(1001, emTaskState.QUESTNO), Rec(1002), Rec(9, emTaskState.QUESTFINISH)));
        TaskFixture.Receive(new CmdQuestRefreshMessageData(), refresh);
        Assert.Equal([1002u], Store.GetTaskList(emTaskType.SYSTEM).Select(q => q.id));
        Assert.Equal(1001u, Store.CanCreateQuest!.id);
        Assert.Equal(["15/2:4,1001"], _f.Requests());

        // The main line now holds 1002, so a further refresh is ignored although 1001 arrives as a
        // running quest.
        TaskFixture.Receive(new CmdQuestRefreshMessageData(), new QuestRefreshMessage.Response(ValueList.Of(Rec(1001))));
        Assert.Equal([1002u], Store.GetTaskList(emTaskType.SYSTEM).Select(q => q.id));
    }

    [Fact]
    public void The_first_pull_asks_for_the_main_line_and_activity_quests_replace_their_type()
    {
        TaskFixture.Receive(new CmdQuestFirstPullMessageData(), new QuestSignalMessages.FirstPull());
        // Held first with progress 0, so the record that arrives, with progress 2 and need 4, has
        // something to replace; Single fails if both remain.
        Store.AddNewTask(TaskFixture.Quest(11001));
        TaskFixture.Receive(new CmdCreActivityTaskMessageData(), new CreateActivityQuestMessage.Response(ValueList.Of(
            new ActivityQuestRecord(Rec(11001, emTaskState.QUESTDOING, 2), 4))));
        Assert.Equal(["15/8"], _f.Requests());
        var q = Assert.Single(Store.GetTaskList(emTaskType.ACTIVITY));
        Assert.Equal((2, 4u), (q.progress, q.maxProgress));
        Assert.Equal((ZREventDispatchType.EVENT_TASK_NEWCREATE, (object?)q), _f.Events.Last());
    }

    [Fact]
    public void Submits_send_the_type_and_the_quest_id_and_clear_forgets_everything()
    {
        Store.SubmitTask(1001, emTaskType.SYSTEM);
        // A quest taken from an npc's menu answers with its return text, "re-7", where the other
        // form sends the quest id.
        Store.SubmitTask(new NpcTask { m_TaskType = emTaskType.LIFEEXP, m_StrRet = "re-7" });
        // The three lists belong together by position: task 11001 needs 3 and rewards 10 of item
        // 500001.
        Store.CreActivityTask(new WelfareTaskInfo { taskIdList = [11001], needCountList = [3], allTaskRewardList = [new() { [500001] = 10 }] });
        Assert.Equal(["15/2:4,1001", "15/2:5,re-7", "15/22"], _f.Requests());
        var create = CreateActivityQuestMessage.Request.Read(_f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (15, 22)));
        Assert.Equal([11001u], create.TaskIds);
        Assert.Equal([3], create.NeedCounts);
        Assert.Equal(new CreateActivityQuestMessage.Reward(500001, 10), create.Rewards.Single().Single());

        Store.AddNewTask(TaskFixture.Quest(1001));
        TaskFixture.Main.Enqueue(() => { });
        // Quests, queue, idle flag and dialogue state are all moved off their resting values, so
        // that Clear has to restore each of them.
        TaskFixture.Main.m_bIsWait = false;
        TaskFixture.Main.StateHander.SetState(TaskFixture.Main.StateHander.Dialog);
        TaskFixture.Main.Clear();
        Assert.Empty(Store.dicIngTask);
        Assert.Empty(TaskFixture.Main.m_queTaskEvent);
        Assert.True(TaskFixture.Main.m_bIsWait);
        Assert.Equal(global::Client.State.NONE, TaskFixture.Main.StateHander.GetStateInstance().State);
    }

    [Fact]
    public void The_practice_store_files_a_quest_by_its_own_type_and_announces_the_bare_type()
    {
        var practice = new PracticeDataHander();
        var data = new List<object[]>();
        practice.RegistEvent((_, e) => data.Add(e.data));
        // The type passed and the quest's own type differ on purpose: the quest is filed under
        // LIFEEXP, from row 5001, while the event announces the passed GROWUP.
        practice.OnDataRefrensh(emTaskType.GROWUP, TaskFixture.Quest(5001));
        Assert.True(practice.TryGetTaskList(emTaskType.LIFEEXP, out var list));
        Assert.Equal([5001u], list.Select(q => q.id));
        Assert.False(practice.TryGetTaskList(emTaskType.GROWUP, out _));
        // The type lies directly in data[0], without the inner array that quest events use.
        Assert.Equal(emTaskType.GROWUP, Assert.Single(data)[0]);
        practice.OnTaskFinshed(5001);
        Assert.True(practice.GetTaskIsFinshed(5001));
        practice.Clear();
        // Clear drops the record of finished ids together with the practice lists.
        Assert.False(practice.GetTaskIsFinshed(5001));
        Assert.Empty(practice.dicParctice);
    }
}
