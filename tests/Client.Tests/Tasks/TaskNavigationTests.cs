/*
 * Checks how a quest leads the player to its target and when an npc's menu may open the talk. A
 * target text is parsed into a TargetEvent, NavMain raises TaskExecute with target, feature and
 * id, and the constructor's subscription collects these in _navigated. The state handler moves
 * between NONE, DIALOG and auto-navigation, and its current state decides whether a menu pushed
 * through Menu is shown or dropped. The tests share the singletons that the fixture prepares.
 */
using Protocol.Messages;

namespace Client.Tests.Tasks;

/// <summary>Auto-navigation of quests and the task state machine that decides whether a quest dialogue opens.</summary>
public sealed class TaskNavigationTests : IDisposable
{
    private readonly TaskFixture _f = new();
    private readonly List<(TaskTargrType, ResearchType, uint)> _navigated = new();

    /// <summary>
    /// The field initializers run before this body, so the fixture's client already exists when the
    /// event is subscribed.
    /// </summary>
    public TaskNavigationTests() => ZRTaskMain.Instance.NavMain.NavComHander.TaskExecute += (t, r, id) => _navigated.Add((t, r, id));

    public void Dispose() => _f.Dispose();

    private static TaskStateHander States => ZRTaskMain.Instance.StateHander;

    /// <summary>
    /// A target text reads "description+kind|parameter". For kind 5 the parameter picks the feature
    /// and the id stays 0, so "5|68" gives DialogTask; for kind 2 it is the id itself, 20001. A
    /// range such as "3~4" yields its first number, 3. Null means that nothing is raised.
    /// </summary>
    public static TheoryData<string, emTaskState, (TaskTargrType, ResearchType, uint)?> Targets => new()
    {
        { "打开任务界面+5|68", emTaskState.QUESTDOING, (TaskTargrType.RESEARCH, ResearchType.DialogTask, 0u) },
        { "拜见+2|20001", emTaskState.QUESTDOING, (TaskTargrType.NPCVISIT, ResearchType.None, 20001u) },
        { "升级+9|3~4", emTaskState.QUESTCOMPLETED, (TaskTargrType.LEVELUP, ResearchType.None, 3u) },
        // a level quest under way is led by its level as any other target: the jump's table decides what opens
        { "升到20级+9|20", emTaskState.QUESTDOING, (TaskTargrType.LEVELUP, ResearchType.None, 20u) },
        { "可接+5|68", emTaskState.QUESTNO, (TaskTargrType.QUESTNORECIVED, ResearchType.None, 68u) },
        { "无参数+5", emTaskState.QUESTDOING, null },
        { "只有说明", emTaskState.QUESTDOING, null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Auto_handling_raises_the_target_feature_and_id_and_a_target_without_parameter_leads_nowhere(string target, emTaskState state,
        (TaskTargrType, ResearchType, uint)? raised)
    {
        var quest = new stQuestInfo { id = 1, nState = state, TargetEvent = ZRTaskMain.Instance.AnalysisHander.AnalysisTaskEvent(target) };
        ZRTaskMain.Instance.NavMain.AutoHandTask(quest);
        Assert.Equal(raised == null ? [] : [raised.Value], _navigated);
        // The quest is remembered even when its target leads nowhere and no event was raised.
        Assert.Same(quest, ZRTaskMain.Instance.NavMain.m_stQuestInfo);
        // For an offered quest the target is rewritten in the quest itself, not only in the raised
        // event: the text's kind 5 ends as QUESTNORECIVED.
        if (state == emTaskState.QUESTNO) Assert.Equal(TaskTargrType.QUESTNORECIVED, quest.TargetEvent!.m_enTarget);
    }

    [Fact]
    public void Public_navigation_passes_id_0_and_every_command_is_registered_once()
    {
        ZRTaskMain.Instance.NavMain.AutoHandPublic(TaskTargrType.RESEARCH, ResearchType.GrowFlowers);
        Assert.Equal([(TaskTargrType.RESEARCH, ResearchType.GrowFlowers, 0u)], _navigated);
        // LEVELUP and RESEARCH have no command in this table, although both still raise
        // TaskExecute.
        Assert.Equal([TaskTargrType.NPCVISIT, TaskTargrType.KILLMONSTER, TaskTargrType.ITEMGET, TaskTargrType.CAIJI, TaskTargrType.PARALLEL, TaskTargrType.QUESTNORECIVED],
            ZRTaskMain.Instance.NavMain.NavComHander.m_dicCommand.Keys);
    }

    /// <summary>
    /// Plays the server's menu for npc 20001; the push is handled before the call returns, so its
    /// effects can be checked at once.
    /// </summary>
    private static void Menu(string xml) => TaskFixture.Receive(new CmdQuestDialogMessageData(), new QuestDialogMessage.Push(20001, xml));

    [Fact]
    public void A_menu_opens_the_talk_from_the_none_state_and_pays_only_once_the_player_hands_the_quest_in()
    {
        // Status 2 on the first quest gives its row the suffix for a quest ready to hand in; the
        // second has no status and shows its bare name.
        Menu("<t npcname=\"嬷嬷\" text=\"你来了\"><q qid=\"1002\" qtype=\"4\" name=\"拜见\" re=\"1002\" status=\"2\" text=\"拜见嬷嬷\"/><q qid=\"5001\" qtype=\"5\" name=\"散心\" re=\"5001\"/></t>");
        Assert.Equal(global::Client.State.DIALOG, States.GetStateInstance().State);
        var talk = ZRUIHelper.Instance.GetInstance<DialogNPC>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogNPC>());
        Assert.Equal(("嬷嬷", "你来了"), (talk.NpcName, talk.NpcSay));
        Assert.Equal(["拜见(可提交)", "散心"], talk.Rows.Select(r => r.NameText));
        // Opening the talk must send nothing, even with a quest ready to be handed in.
        Assert.Empty(_f.Requests());

        talk.Rows[0].OnClick();
        Assert.Equal(("拜见嬷嬷", "提交"), (talk.NpcSay, talk.TrackLabel));
        talk.OnAcceptClick();
        // The submit takes its two values from the menu entry: 4 is its qtype and 1002 its re.
        Assert.Equal(["15/2:4,1002"], _f.Requests());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNPC>());

        // A menu without quests opens no talk, yet its step must still end and leave the queue
        // idle, which the flag below shows.
        Menu("<t npcname=\"嬷嬷\" text=\"无事\"></t>");
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNPC>());
        Assert.Single(_f.Requests());
        Assert.True(ZRTaskMain.Instance.m_bIsWait);
    }

    [Fact]
    public void A_menu_that_comes_during_auto_navigation_is_dropped_and_the_queue_goes_on()
    {
        // Puts the client into auto-navigation directly, the state in which a menu may not open a
        // talk.
        States.SetState(States.AutoDes);
        Menu("<t><q qid=\"1002\" qtype=\"4\" re=\"1002\"/></t>");
        Assert.Empty(_f.Requests());
        // The drop leaves an error in the log, and the queue is idle again although the menu was
        // refused.
        Assert.Contains(DialogState.NotDialogState, _f.Log.Errors);
        Assert.True(ZRTaskMain.Instance.m_bIsWait);
        Assert.True(States.StopState());
        Assert.Equal(global::Client.State.NONE, States.GetStateInstance().State);
    }

    [Fact]
    public void Navigating_to_an_npc_enters_auto_navigation_towards_its_map_and_place_and_stopping_it_announces_the_end()
    {
        // The coordinates hold a comma and so stand in quotes as one cell; the map 1001 and this
        // place must reappear in the navigation's target.
        NpcInfoManager.Instance.Load("npc_data", "编号,NPC类型,刷新地图,坐标\n20001,1,1001,\"-420,-120\"\n"u8.ToArray());
        var announced = new List<object?>();
        ZRTaskMain.Instance.Data.RegistEvent((_, e) => { if (e.eventType == ZREventDispatchType.EVENT_AUTODES_STATE) announced.Add(e.data[0]); });
        var quest = new stQuestInfo { id = 1002, TargetEvent = ZRTaskMain.Instance.AnalysisHander.AnalysisTaskEvent("拜见+2|20001") };
        // Executes the visit command itself, without AutoHandTask, so only the command's own work
        // is under test.
        ZRTaskMain.Instance.NavMain.NavComHander.m_dicCommand[TaskTargrType.NPCVISIT].Execute(quest);
        Assert.Equal((1001u, new System.Numerics.Vector3(-420, -120, 0)), (States.AutoDes.m_TargetMapID, States.AutoDes.m_TargetPos));
        Assert.Same(States.AutoDes, States.GetStateInstance());
        States.StopState();
        // The listener was there before the navigation began, so this also shows that the start
        // raised no such event: the single one, with false, comes from stopping.
        Assert.Equal([false], announced);
    }

    /// <summary>Stopping a navigation leaves the other routines of the shared runner running.</summary>
    [Fact]
    public void Stopping_a_navigation_leaves_the_other_routines_running()
    {
        int ticks = 0;
        // An endless routine that counts each time it is resumed; it stands for unrelated work on
        // the same runner.
        System.Collections.IEnumerator Other() { while (true) { ticks++; yield return null; } }
        UITools.Instance.StartZRCoroutine(Other());
        var quest = new stQuestInfo { id = 1002, TargetEvent = ZRTaskMain.Instance.AnalysisHander.AnalysisTaskEvent("拜见+2|20001") };
        ZRTaskMain.Instance.NavMain.AutoHandTask(quest);
        // The destination is given by hand as map id and place, since this test loads no npc
        // table.
        States.AutoDes.StateAction([9999u, System.Numerics.Vector3.Zero]);
        States.AutoDes.FlyToDestination();
        Assert.Same(quest, States.AutoDes.m_TempQuestInfo);
        States.StopState();
        // The count is taken after the stop, so only ticks made since then can satisfy the last
        // check.
        int before = ticks;
        _f.Step(0.5f);
        Assert.True(ticks > before);
    }

    [Fact]
    public void A_click_on_a_hidden_npc_only_remembers_it()
    {
        var go = new GameObject("npc");
        var npc = go.AddComponent<NormalNpc>();
        go.SetActive(false);
        ZRTaskMain.Instance.TaskUI.OnClickNpc(npc);
        Assert.Same(npc, ZRTaskMain.Instance.TaskUI.ClickNpc);
        // The npc counts as clicked but not as the partner of a talk, hence no state change and no
        // visit request.
        Assert.Null(ZRTaskMain.Instance.TaskUI.DialogNpc);
        Assert.Equal(global::Client.State.NONE, States.GetStateInstance().State);
        Assert.Empty(_f.Requests());
    }

    [Fact]
    public void A_second_visit_waits_for_the_first_visits_talk_so_no_late_talk_opens_after_the_player_answered()
    {
        // The hold on repeated visits is measured on the client clock, so a manual one lets the
        // test reach its exact limit.
        var clock = ManualClientClock.Install();
        var npc = new GameObject("npc").AddComponent<NormalNpc>();
        npc.gcNpcInfo = new NpcInfo { Id = 20001 };
        void Click() => ZRTaskMain.Instance.TaskUI.OnClickNpc(npc);
        // Counts the visit requests, 15/12, among everything sent so far.
        int Visits() => _f.Requests().Count(r => r == "15/12");

        clock.Advance(100_000); // a run well under way
        // the quest's walk and a press of its go, before the first talk came
        Click();
        Assert.Equal(global::Client.State.DIALOG, States.GetStateInstance().State);
        Click();
        // The second click falls while the first visit is unanswered and sends nothing, so the
        // count stays at 1.
        Assert.Equal(1, Visits());
        Menu("<t npcname=\"嬷嬷\" text=\"你来了\"><q qid=\"5002\" qtype=\"5\" name=\"散心\" re=\"5002\" status=\"255\"/></t>");
        var talk = ZRUIHelper.Instance.GetInstance<DialogNPC>();
        talk.Rows[0].OnClick();
        talk.OnAcceptClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNPC>());
        // the talk came: the next click visits again
        Click();
        Assert.Equal(2, Visits());
        // a visit never answered holds the next one only so long
        clock.Advance(14_999);
        Click();
        Assert.Equal(2, Visits());
        // The second visit was sent at 100,000. At 114,999 a click is still held; one unit later,
        // at 115,000, the full 15,000 have passed and the click sends the third visit. The refused
        // click in between did not restart the hold.
        clock.Advance(1);
        Click();
        Assert.Equal(3, Visits());
    }
}
