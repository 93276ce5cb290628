/*
 * Drives a client against the sandbox server and checks quests, guide steps, story talks and
 * adventures on both sides. The constructor builds the road and loads the client's task table;
 * Arrive then enters the main scene and waits for the quests and chapters, and tests that need a
 * prepared role change the server's record before that. A test acts by sending a client request or
 * by calling the server feature directly, and _road.Send waits until its condition holds. Refused
 * requests show in IgnoredCount, which runs on through a test, so expected values are totals.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The quests, guide progress, story answers and adventures against the sandbox on loopback, with the sample tables.</summary>
public sealed class QuestSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private static readonly SandboxTaskTables TaskTables = SandboxTaskTables.FromFolder(Tables);

    private readonly FeatureRoad _road;

    /// <summary>
    /// xUnit builds the class through this constructor. With GuideOff the guide steps reach the
    /// client as finished, which the arrival test asserts; the private constructor lets Profiles
    /// start from another profile.
    /// </summary>
    public QuestSandboxTests() : this(SandboxGuideProfile.GuideOff) { }

    private QuestSandboxTests(SandboxGuideProfile profile)
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(Tables), taskTables: TaskTables, guideProfile: profile);
        TaskDataManager.Instance.Load("mission_data", File.ReadAllBytes(Path.Combine(Tables, "mission_data.csv")));
        RecordingSender.Install(_road.Player.SendMsg);
    }

    public void Dispose() => _road.Dispose();

    private static TaskDataHander Store => ZRTaskMain.Instance.Data;

    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;

    /// <summary>
    /// Both conditions are needed: quests reach the client before chapters, so waiting for 1001
    /// alone could return while the story is still empty.
    /// </summary>
    private void Arrive() => _road.Send(() => Store.TryFindTask(1001) != null && Story.DictionaryStorylineSection.Count > 0,
        CmdRoleInSuccessRequestData.Instance.CreateNewWriter());

    private static AbstractBinaryMsgWriter Submit(emTaskType type, string answer) => CmdSubmitTaskMessageDataRequest.Instance.Writer((byte)type, answer);

    private RoleRecord Role => _road.ServerSide.Role!;

    [Fact]
    public void On_reaching_the_main_scene_the_guide_map_comes_first_then_the_quests_then_the_chapters()
    {
        var seen = new List<string>();
        // Only the first store event is recorded, as a picture of what the client already had at
        // that moment. The handler must be registered before Arrive, or that first event is
        // missed.
        Store.RegistEvent((_, e) =>
        {
            if (seen.Count == 0) seen.Add($"guide map {GuideSystem.Instance.GuideProgress?.Count}, chapters {Story.DictionaryStorylineSection.Count > 0}");
        });
        Arrive();
        // The guide map is already full when the first quest event comes, with one entry for each
        // distinct value in FemaleGuides and two more, while the chapters are still to come.
        Assert.Equal([$"guide map {TaskTables.FemaleGuides.Values.Distinct().Count() + 2}, chapters False"], seen);
        Assert.All(GuideSystem.Instance.GuideProgress!.Values, Assert.True);
        Assert.Contains(10162u, GuideSystem.Instance.GuideProgress!.Keys);
        foreach (var type in new[] { emTaskType.SYSTEM, emTaskType.LIFEEXP, emTaskType.EVERYDAY, emTaskType.FACTIONS, emTaskType.KECHIEN, emTaskType.SCHEDULE, emTaskType.GROWUP })
            Assert.NotEmpty(Store.GetTaskList(type));
        Assert.Equal(emTaskState.QUESTCOMPLETED, Store.TryFindTask(5001)!.nState);
        Assert.Equal(TaskTargrType.RESEARCH, Store.TryFindTask(1001)!.TargetEvent!.m_enTarget);
        Assert.Contains(SandboxStory.FirstChapter, Story.DictionaryStorylineSection.Keys);
    }

    [Fact]
    public void A_submit_hands_in_a_completed_quest_pays_its_rewards_and_gives_the_next_of_the_chain()
    {
        Arrive();
        // 1001 is still being done here, so this submit is refused and raises IgnoredCount from 0
        // to 1. The same submit succeeds further down, once the quest is completed.
        _road.Send(() => _road.IgnoredCount == 1, Submit(emTaskType.SYSTEM, "1001"));
        Assert.True(_road.Features.Get<SandboxQuests>().Progress(Role, 1001, 1));
        // No request is sent: the wait is for the server to tell the client of the progress made
        // by the direct call above.
        _road.Send(() => Store.TryFindTask(1001)!.nState == emTaskState.QUESTCOMPLETED);
        // Silver is read after the refusal and before the hand-in, so the 100 added later is the
        // reward of that one hand-in.
        ulong silver = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxBag.SilverItem);

        _road.Send(() => Store.TryFindTask(1002) != null, Submit(emTaskType.SYSTEM, "1001"));
        Assert.Null(Store.TryFindTask(1001));
        Assert.Equal([1002u], Store.GetTaskList(emTaskType.SYSTEM).Select(q => q.id));
        Assert.Equal(silver + 100, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxBag.SilverItem));
        Assert.Equal([1002u], _road.Features.Get<SandboxQuests>().StateOf(Role).Quests.Where(q => q.Type == 4).Select(q => q.Id));
        _road.AssertStillOpen();
    }

    /// <summary>A quest whose experience lifts the role past the next quest's level goal: the next comes completed, after its hand-in.</summary>
    [Fact]
    public void A_reward_that_crosses_the_next_quests_level_goal_gives_that_quest_completed()
    {
        var quests = _road.Features.Get<SandboxQuests>();
        // 精英初战 (6,000 experience) done at level 19: by this server's curve (2,100 at 19, 2,200 at 20) its reward reaches 21, past 崭露头角's 20
        quests.Change(Role, state =>
        {
            // The main-line quests are cleared so that 1011 is the only one held, already
            // completed and ready to submit on arrival.
            state.Quests.RemoveAll(q => q.Type == 4);
            state.Quests.Add(new SandboxQuest { Id = 1011, Type = 4, State = SandboxQuest.Completed, Progress = 1, MaxProgress = 1 });
            return 0;
        });
        _road.Server.RoleInfo.RaiseLevel(Role, 19);
        _road.Send(() => Store.TryFindTask(1011) != null, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        _road.Send(() => Store.TryFindTask(1012) != null, Submit(emTaskType.SYSTEM, "1011"));
        // Starting from no experience within level 19, 6,000 less 2,100 reaches 20 with 3,900
        // left, and less 2,200 reaches 21 with 1,700 left, which is where the level stops.
        Assert.Equal(21u, _road.Server.RoleInfo.StateOf(Role.Id).Level);
        // Progress reads 20 although the role is at level 21, because it stops at the quest's
        // goal.
        Assert.Equal((emTaskState.QUESTCOMPLETED, 20), (Store.TryFindTask(1012)!.nState, Store.TryFindTask(1012)!.progress));
        Assert.Equal(SandboxQuest.Completed, quests.QuestOf(Role, 1012)!.Value.State);
        _road.AssertStillOpen();
    }

    public static TheoryData<string, byte, string> Refused => new()
    {
        { "a quest the role does not hold", 4, "9999" },
        { "a quest of another type", 5, "1001" },
        { "a quest not completed", 4, "1001" },
        { "an answer that is no quest id", 4, "re-1" },
        { "an empty answer", 4, "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_submit_the_server_cannot_take_is_refused_and_changes_nothing(string why, byte type, string answer)
    {
        Arrive();
        // ToList and the copied id and state pairs make this a true snapshot. A lazy query, or the
        // quest objects themselves, would show the later state and compare it with itself.
        var before = _road.Features.Get<SandboxQuests>().StateOf(Role).Quests.Select(q => (q.Id, q.State)).ToList();
        _road.Send(() => _road.IgnoredCount == 1, CmdSubmitTaskMessageDataRequest.Instance.Writer(type, answer));
        Assert.True(before.SequenceEqual(_road.Features.Get<SandboxQuests>().StateOf(Role).Quests.Select(q => (q.Id, q.State))), why);
        _road.AssertStillOpen();
    }

    /// <summary>A quest id is a 32-bit number in decimal: ten digits at most. A quest kept without a row of the tables is handed in with no next.</summary>
    [Fact]
    public void A_completed_quest_the_tables_do_not_know_is_handed_in_by_its_ten_digit_id()
    {
        Arrive();
        var quests = _road.Features.Get<SandboxQuests>();
        quests.Change(Role, s =>
        {
            s.Quests.Add(new SandboxQuest { Id = uint.MaxValue, Type = 4, State = SandboxQuest.Completed, Progress = 1, MaxProgress = 1 });
            return 0;
        });
        // Counted after the quest was added. One fewer afterwards therefore means that it left and
        // that nothing was given in its place.
        int held = quests.StateOf(Role).Quests.Count;
        _road.Send(() => quests.QuestOf(Role, uint.MaxValue) == null, Submit(emTaskType.SYSTEM, "4294967295"));
        Assert.Equal(held - 1, quests.StateOf(Role).Quests.Count);
        Assert.Equal(0, _road.IgnoredCount);
        _road.AssertStillOpen();
    }

    [Fact]
    public void An_offered_quest_is_accepted_and_the_main_line_and_the_daily_reset_are_answered()
    {
        Arrive();
        // 5002 is only offered at this point, and a submit of an offered quest accepts it: the
        // same message that hands in a completed quest here turns the state to doing.
        _road.Send(() => Store.TryFindTask(5002)!.nState == emTaskState.QUESTDOING, Submit(emTaskType.LIFEEXP, "5002"));
        // Accepting must update the entry the client already has. A second entry with the same id
        // would fail here.
        Assert.Single(Store.GetTaskList(emTaskType.LIFEEXP), q => q.id == 5002);
        // Three steps complete the daily quest 2001, so that the reset below has a state and a
        // progress to take back.
        _road.Features.Get<SandboxQuests>().Progress(Role, 2001, 3);
        _road.Send(() => Store.TryFindTask(2001)!.nState == emTaskState.QUESTCOMPLETED);

        UserInfo.Instance.dwUserLevel = 1;
        _road.Send(() => Store.TryFindTask(2001)!.nState == emTaskState.QUESTDOING, CmdQuestResetMessageDataRequest.Instance.Writer());
        Assert.Equal(0, Store.TryFindTask(2001)!.progress);

        // With the client's store emptied, the quest found afterwards can only have come from the
        // refresh answer.
        ZRTaskMain.Instance.Data.Clear();
        _road.Send(() => Store.GetTaskList(emTaskType.SYSTEM).Count == 1, CmdQuestRefreshMessageDataRequest.Instance.Writer());
        Assert.Equal(1001u, Store.GetTask(emTaskType.SYSTEM)!.id);
    }

    [Theory]
    [InlineData(2, "拜见嬷嬷")]
    [InlineData(1, "拜见管事太监")]
    public void Each_sex_plays_the_quests_of_its_own_table(int sex, string name) => Assert.Equal(name, TaskTables.QuestsOf(sex)[1002].Name);

    /// <summary>
    /// Ids and counts are parallel lists. 70002 is a quest the server has configured, so the rows
    /// that use it are malformed only in their counts or by repetition.
    /// </summary>
    public static TheoryData<string, uint[], int[]> BadActivities => new()
    {
        { "no quest", [], [] },
        { "a count missing", [70002, 11002], [3] },
        { "a count below 1", [70002], [0] },
        { "a repeated quest", [70002, 70002], [1, 1] },
        { "no configured quest", [11001], [1] },
    };

    [Theory]
    [MemberData(nameof(BadActivities))]
    public void Activity_quests_come_from_the_servers_configuration_and_a_malformed_ask_is_ignored(string why, uint[] ids, int[] needs)
    {
        Arrive();
        // the sandbox's welfare activity needs 30 of quest 70002, whatever the client asks
        var good = CmdCreActivityTaskMessageDataRequest.Instance.Writer(new WelfareTaskInfo { taskIdList = [70002], needCountList = [1] });
        var bad = CmdCreActivityTaskMessageDataRequest.Instance.Writer(new WelfareTaskInfo { taskIdList = [.. ids], needCountList = [.. needs] });
        // The malformed ask goes first. Once the good one's quest has appeared, the bad one has
        // been dealt with, so IgnoredCount can be read without a further wait.
        _road.Send(() => Store.GetTask(emTaskType.ACTIVITY) != null, bad, good);
        Assert.True(_road.IgnoredCount == 1, why);
        Assert.Equal((70002u, 30u), (Store.GetTask(emTaskType.ACTIVITY)!.id, Store.GetTask(emTaskType.ACTIVITY)!.maxProgress));
    }

    [Fact]
    public void A_level_activity_quest_starts_at_the_roles_level_is_completed_at_exactly_its_need_and_pays_the_configured_rewards()
    {
        Arrive();
        var quests = _road.Features.Get<SandboxQuests>();
        uint level = _road.Server.RoleInfo.StateOf(_road.RoleId).Level;
        Assert.Equal(10u, level);
        // the welfare activity: 70001 needs level 1 and pays item 100102 once, 70002 needs level 30; the progress stops at the need
        var ask = CmdCreActivityTaskMessageDataRequest.Instance.Writer(new WelfareTaskInfo { taskIdList = [70001, 70002], needCountList = [1, 1] });
        _road.Send(() => quests.QuestOf(Role, 70002) != null, ask);
        // The tuples are state, progress and need. At level 10, quest 70001 needs 1, so its
        // progress is held at 1 and it is completed (2, 1, 1); 70002 needs 30, so it stands at 10
        // and is still being done (1, 10, 30).
        Assert.Equal(((byte)2, 1, 1), quests.QuestOf(Role, 70001));
        Assert.Equal(((byte)1, 10, 30), quests.QuestOf(Role, 70002));

        var bag = _road.Features.Get<SandboxBag>();
        ulong held = bag.BagOf(_road.RoleId).Held(100102);
        _road.Send(() => bag.BagOf(_road.RoleId).Held(100102) == held + 1, Submit(emTaskType.ACTIVITY, "70001"));
        Assert.Null(quests.QuestOf(Role, 70001));
    }

    [Fact]
    public void An_activity_ask_replaces_the_earlier_activity_quests_and_keeps_every_other_quest()
    {
        Arrive();
        var quests = _road.Features.Get<SandboxQuests>();
        // Each call builds a new list from the server's current state, so the copy taken before
        // the asks does not change with them.
        List<uint> Others() => [.. quests.StateOf(Role).Quests.Where(q => q.Type != SandboxTaskTables.ActivityType).Select(q => q.Id)];
        var others = Others();
        Assert.NotEmpty(others);
        WelfareTaskInfo Ask(params uint[] ids) => new() { taskIdList = [.. ids], needCountList = [.. ids.Select(_ => 1)] };
        _road.Send(() => quests.QuestOf(Role, 70002) != null, CmdCreActivityTaskMessageDataRequest.Instance.Writer(Ask(70001, 70002)));
        // The second ask names only 70002. The loss of 70001 shows that the earlier set is
        // replaced, and the check below shows that 70002, named in both asks, is not held twice.
        _road.Send(() => quests.QuestOf(Role, 70001) == null, CmdCreActivityTaskMessageDataRequest.Instance.Writer(Ask(70002)));
        Assert.Single(quests.StateOf(Role).Quests, q => q.Id == 70002);
        Assert.Equal(others, Others());
    }

    [Fact]
    public void The_friend_count_moves_the_friends_achievements_on_and_never_back()
    {
        Arrive();
        var quests = _road.Features.Get<SandboxQuests>();
        // achievements 40002 and 40005 ask for 1 and 3 friends
        Assert.Equal(((byte)1, 0, 1), quests.QuestOf(Role, 40002));
        int told = 0;
        // Registered after Arrive, so updates sent on arrival are not counted, and narrowed to
        // quest 40005 because one friend count can move several achievements.
        Store.RegistEvent((_, e) => { if (e.eventType == ZREventDispatchType.EVENT_TASK_UPDATE && TaskDataHander.QuestOf(e)?.id == 40005) told++; });
        // Each row is a friend count followed by the expected states of 40002 and 40005. One
        // friend completes the first and puts the second at 1 of 3; one again and then none change
        // nothing; three complete the second.
        foreach (var (count, first, second) in new[]
                 {
                     (1, ((byte)2, 1, 1), ((byte)1, 1, 3)), (1, ((byte)2, 1, 1), ((byte)1, 1, 3)), (0, ((byte)2, 1, 1), ((byte)1, 1, 3)),
                     (3, ((byte)2, 1, 1), ((byte)2, 3, 3)),
                 })
        {
            // The number is the total of friends held, not an increase: giving 1 twice leaves
            // 40005 at 1, not 2.
            quests.FriendsHeld(Role, count);
            Assert.Equal((first, second), (quests.QuestOf(Role, 40002), quests.QuestOf(Role, 40005)));
        }
        Assert.Equal(0, quests.QuestOf(Role, 7003)!.Value.Progress); // a goal of another kind
        // told at 1 and at 3 only: the same count again moves nothing and sends nothing
        _road.Send(() => Store.TryFindTask(40005)?.progress == 3);
        Assert.Equal(2, told);
    }

    [Fact]
    public void Achievements_are_given_at_arrival_only_up_to_the_512_quests_a_role_may_hold()
    {
        var quests = _road.Features.Get<SandboxQuests>();
        // At least two achievements must exist in the table, otherwise giving just one would not
        // show that the limit held any back.
        Assert.True(TaskTables.QuestsOf(Role.Sex).Values.Count(r => r.Type == SandboxQuests.AchievementType) >= 2);
        quests.Change(Role, s =>
        {
            s.Quests.RemoveAll(q => q.Type == SandboxQuests.AchievementType);
            // Filling up to 511 leaves a single free place, so arrival gives one achievement,
            // reaches 512 and leaves the rest out. This has to happen before Arrive, which is when
            // achievements are given.
            for (uint id = 990001; s.Quests.Count < 511; id++) s.Quests.Add(new SandboxQuest { Id = id, Type = 4, State = SandboxQuest.Doing, MaxProgress = 1 });
            return 0;
        });
        Arrive();
        var held = quests.StateOf(Role).Quests;
        Assert.Equal(512, held.Count);
        Assert.Single(held, q => q.Type == SandboxQuests.AchievementType);
    }

    [Fact]
    public void A_quest_completed_by_its_progress_is_told_once_and_a_level_moves_only_the_quests_still_doing()
    {
        Arrive();
        var quests = _road.Features.Get<SandboxQuests>();
        var told = new List<uint>();
        quests.QuestCompleted += (_, id) => told.Add(id);
        Assert.True(quests.Progress(Role, 7003, 2));
        Assert.Empty(told);
        Assert.True(quests.Progress(Role, 7003, 5));
        Assert.Equal([7003u], told);
        // The quest is already completed, yet the call returns true and raises no second event.
        // True therefore does not mean that a quest has just been completed, while a quest not
        // held or only offered gives false.
        Assert.True(quests.Progress(Role, 7003, 5));
        Assert.Equal([7003u], told);
        // a quest not held, and one only offered, do not move
        Assert.False(quests.Progress(Role, 999999, 1));
        Assert.False(quests.Progress(Role, 5002, 1));
        Assert.Equal((SandboxQuest.Offered, 0), (quests.QuestOf(Role, 5002)!.Value.State, quests.QuestOf(Role, 5002)!.Value.Progress));

        // the growth goal of level 20 (8002) moves with the level; the completed one of level 10 (8001) stays as it was
        quests.LevelReached(Role, 12);
        Assert.Equal(((byte)1, 12, 20), quests.QuestOf(Role, 8002));
        Assert.Equal(((byte)2, 10, 10), quests.QuestOf(Role, 8001));
        // Reaching level 12 may have completed other quests and added them to the list, so only
        // the single mention of 7003 is checked.
        Assert.Single(told, id => id == 7003);
    }

    [Fact]
    public void The_quest_list_at_the_main_scene_carries_an_activity_quests_need()
    {
        Arrive();
        _road.Send(() => Store.GetTask(emTaskType.ACTIVITY) != null,
            CmdCreActivityTaskMessageDataRequest.Instance.Writer(new WelfareTaskInfo { taskIdList = [70002], needCountList = [1] }));
        // The client's copy is spoiled on purpose: a need of 30 can then come back only from the
        // list sent when the main scene is entered again.
        Store.GetTask(emTaskType.ACTIVITY)!.maxProgress = 0;
        _road.Send(() => Store.GetTask(emTaskType.ACTIVITY)?.maxProgress == 30, CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
    }

    // quests asked (70002 and others), reward lists, rewards in the first list: taken or ignored
    [Theory]
    [InlineData(32, 32, 16, true)]
    [InlineData(33, 0, 0, false)]
    [InlineData(2, 3, 1, false)]
    [InlineData(2, 1, 17, false)]
    public void An_activity_quest_ask_is_taken_up_to_32_quests_with_a_reward_list_each_of_up_to_16(int quests, int lists, int rewards, bool taken)
    {
        Arrive();
        // The first id is the configured 70002, whose arrival at the client shows that the ask was
        // taken. The others, from 80001 on, only bring the list to the wanted length.
        var ids = Enumerable.Range(0, quests).Select(i => i == 0 ? 70002u : 80000u + (uint)i).ToList();
        // Only the first list gets the row's number of rewards and the others get one, so the row
        // (2, 1, 17) breaks just the limit of 16 rewards in a list.
        var rewardLists = Enumerable.Range(0, lists).Select(l => Enumerable.Range(0, l == 0 ? rewards : 1).ToDictionary(k => 500001u + (uint)k, _ => 1)).ToList();
        var ask = CmdCreActivityTaskMessageDataRequest.Instance.Writer(new WelfareTaskInfo { taskIdList = ids, needCountList = [.. ids.Select(_ => 1)], allTaskRewardList = rewardLists });
        var good = CmdCreActivityTaskMessageDataRequest.Instance.Writer(new WelfareTaskInfo { taskIdList = [70002], needCountList = [1] });
        // A refused ask brings the client no quest to wait for, so a good one is sent after it;
        // its quest arriving shows that the refused one has been passed.
        if (taken) _road.Send(() => Store.GetTask(emTaskType.ACTIVITY) != null, ask);
        else _road.Send(() => Store.GetTask(emTaskType.ACTIVITY) != null, ask, good);
        Assert.Equal(taken ? 0 : 1, _road.IgnoredCount);
    }

    [Fact]
    public void A_feature_reached_moves_the_quests_that_ask_for_it_and_the_task_screens_red_dot_completes_opening_it()
    {
        Arrive();
        // 传记五次 (7003) asks for five biography reports; other texts and types move nothing
        NetworkEngine.Instance.RecordPlayerAction(5, "0+51");
        _road.Send(() => Store.TryFindTask(7003)!.progress == 1);
        // Three reports that must not count are sent ahead of one that does. Seeing 2 after them,
        // in the client and in the server's record, shows that only the last one moved the quest.
        NetworkEngine.Instance.RecordPlayerAction(3, "0+51");
        NetworkEngine.Instance.RecordPlayerAction(5, "1+51");
        NetworkEngine.Instance.RecordPlayerAction(5, "0+51+9");
        NetworkEngine.Instance.RecordPlayerAction(5, "0+51");
        _road.Send(() => Store.TryFindTask(7003)!.progress == 2);
        Assert.Equal((SandboxQuest.Doing, 2), (_road.Features.Get<SandboxQuests>().QuestOf(Role, 7003)!.Value.State, _road.Features.Get<SandboxQuests>().QuestOf(Role, 7003)!.Value.Progress));
        // Three more reports bring the progress from 2 to the five that the quest asks for.
        for (int i = 0; i < 3; i++) NetworkEngine.Instance.RecordPlayerAction(5, "0+51");
        _road.Send(() => Store.TryFindTask(7003)!.nState == emTaskState.QUESTCOMPLETED);
        Assert.Equal(emTaskState.QUESTDOING, Store.TryFindTask(1001)!.nState);

        // 初入宫闱 (1001): the task screen reports its red dot as it opens
        _road.Send(() => Store.TryFindTask(1001)!.nState == emTaskState.QUESTCOMPLETED, CmdSingleMainRedDotRequestData.Instance.Writer(10017, true));
        _road.Send(() => Store.TryFindTask(1002) != null, Submit(emTaskType.SYSTEM, "1001"));
        Assert.Equal(0, _road.IgnoredCount);
    }

    [Fact]
    public void A_visit_completes_the_npc_visit_quest_and_its_menu_hands_it_in_through_the_client()
    {
        Arrive();
        _road.Features.Get<SandboxQuests>().Progress(Role, 1001, 1);
        _road.Send(() => Store.TryFindTask(1001)!.nState == emTaskState.QUESTCOMPLETED);
        _road.Send(() => Store.TryFindTask(1002) != null, Submit(emTaskType.SYSTEM, "1001"));

        // the menu opens the character's talk; the quest is handed in from its row there
        _road.Features.Get<SandboxQuests>().NpcVisited(_road.ServerSide, 20001);
        var talk = ZRUIHelper.Instance.GetInstance<DialogNPC>();
        // A visible dialog is not enough, since the row of quest 1002 must be there before it can
        // be clicked.
        _road.Send(() => ZRUIHelper.Instance.DialogVisible<DialogNPC>() && talk.Rows.Any(r => r.npcTask?.m_QuestID == 1002));
        // The visit has completed 1002 but not handed it in, so it stays in the store until the
        // menu is used.
        Assert.NotNull(Store.TryFindTask(1002));
        // The row has to be chosen before accepting, since OnAcceptClick is not told which quest
        // is meant.
        talk.Rows.First(r => r.npcTask?.m_QuestID == 1002).OnClick();
        talk.OnAcceptClick();
        _road.Send(() => Store.TryFindTask(1003) != null);
        Assert.Null(Store.TryFindTask(1002));
        // the next asks for level 3 of a role at level 10: it comes completed, ready to hand in
        Assert.Equal(emTaskState.QUESTCOMPLETED, Store.TryFindTask(1003)!.nState);
    }

    [Theory]
    [InlineData(7001u, emTaskType.SCHEDULE)] // 日程：请安, claimed on the schedule
    [InlineData(8001u, emTaskType.GROWUP)]   // 成长：升到10级, claimed on the growth screen
    [InlineData(10101u, emTaskType.KECHIEN)] // 结缘之约, claimed on the bond's couple tasks
    public void A_quest_claimed_on_its_own_screen_is_neither_offered_at_its_character_nor_handed_in_there(uint quest, emTaskType type)
    {
        Arrive();
        // all end with 周嬷嬷 (20001); each is completed here
        _road.Features.Get<SandboxQuests>().Progress(Role, quest, 10);
        _road.Send(() => Store.TryFindTask(quest)?.nState == emTaskState.QUESTCOMPLETED);
        _road.Features.Get<SandboxQuests>().NpcVisited(_road.ServerSide, 20001);
        var talk = ZRUIHelper.Instance.GetInstance<DialogNPC>();
        // Waiting for at least one row keeps the next check meaningful: an empty menu would also
        // contain none of these quests.
        _road.Send(() => ZRUIHelper.Instance.DialogVisible<DialogNPC>() && talk.Rows.Count > 0);
        Assert.DoesNotContain(talk.Rows, r => r.npcTask?.m_QuestID is 7001 or 7002 or 7003 or 8001 or 8002 or 10101);

        ulong gold = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500000);
        // The quest is completed and the type is its own, so the refusal comes from where it may
        // be claimed. The quest staying on both sides and the unchanged amount of item 500000 show
        // that nothing was handed in or paid.
        _road.Send(() => _road.IgnoredCount == 1, Submit(type, quest.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.NotNull(_road.Features.Get<SandboxQuests>().QuestOf(Role, quest));
        Assert.NotNull(Store.TryFindTask(quest));
        Assert.Equal(gold, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500000));
    }

    [Fact]
    public void A_reported_key_step_is_kept_and_echoed_and_a_bad_flag_is_ignored()
    {
        Arrive();
        var request = CmdGuideProgressMessageDataRequest.Instance;
        // The step arrived as true under GuideOff, so a false in the client's map can only be the
        // server's echo of this report.
        request.Send(10162, false);
        _road.Send(() => GuideSystem.Instance.GuideProgress![10162] == false);
        // The client's own request takes a bool and cannot carry a flag of 2, so the message is
        // written by hand. Step 10000 must keep its earlier value of true.
        _road.Send(() => _road.IgnoredCount == 1, FeatureRoad.Raw(1, 600, w => { w.WriteUint32(10000); w.WriteUint8(2); }));
        var kept = _road.Features.Get<SandboxGuide>().StateOf(Role).Steps;
        Assert.Equal((false, true), (kept[10162], kept[10000]));
    }

    [Fact]
    public void Talk_choices_are_kept_once_and_a_played_talk_unlocks_its_round()
    {
        Arrive();
        var told = new List<object?>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, new Observer(told));
        // Two choices are sent for the same talk, first 2 and then 1. Only the first raises the
        // value, hence true and then false, and the status asked for below still gives 2.
        _road.Send(() => told.Count == 2, MessageBody.Frame(new FinishSelectDialogueMessage.Request(1003403, 2)), MessageBody.Frame(new FinishSelectDialogueMessage.Request(1003403, 1)));
        Assert.Equal([true, false], told);
        _road.Send(() => Story.DictionaryDialogueAnswer.ContainsKey(1003403), MessageBody.Frame(new DialogueAnswerStatusMessage.Request()));
        Assert.Equal(((byte)2, true), (Story.DictionaryDialogueAnswer[1003403].ChosedNumber, Story.DictionaryDialogueAnswer[1003403].WhetherAnswerChoose));

        // Round 999 is refused and only raises IgnoredCount; round 100002 is unlocked, told to the
        // client and kept in the server's state.
        _road.Send(() => _road.IgnoredCount == 1, RequestUnlockSingleStoryRoundData.Instance.Writer(999));
        _road.Send(() => told.LastOrDefault() is StoryRoundData { StoryRoundId: 100002, IsStoryRoundUnlock: true }, RequestUnlockSingleStoryRoundData.Instance.Writer(100002));
        Assert.Contains(100002u, _road.Features.Get<SandboxStoryTalks>().StateOf(Role.Id).UnlockedRounds);
    }

    private sealed class Observer(List<object?> told) : ZRUIObserver
    {
        /// <summary>
        /// Changes of other kinds are dropped, so the test can wait for an exact count of two and
        /// look at the last entry.
        /// </summary>
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            // the client reuses one response object per message kind: a choice is kept as its value-up flag at arrival
            if (type == (int)SectionStatsEnum.SELECTTALKOPTION) told.Add(((RespondFinishSelectDialogueAnswerStatus)obj!).IsValueUp);
            else if (type == (int)SectionStatsEnum.UPDATESINGLEPLOTLEVEL) told.Add(obj);
        }
    }

    [Fact]
    public void The_guide_adventure_fires_once_on_its_action_its_quest_is_taken_handed_in_and_its_finish_confirmed()
    {
        Arrive();
        // The adventure table and its data are prepared before the action is reported, because the
        // report is what makes the adventure arrive.
        AdventureTableManager.Instance.Load("qiyu_data", File.ReadAllBytes(Path.Combine(Tables, "qiyu_data.csv")));
        var data = ZRDataSubjectManager.Instance.GetData<DialogAdventureData>();
        data.Init();
        NetworkEngine.Instance.RecordPlayerAction(5, SandboxQuests.GuideAdventureAction);
        _road.Send(() => Store.TryFindTask(9001)?.nState == emTaskState.QUESTDOING && data.DicAdventure.ContainsKey(1015));
        // A direct second trigger returns false, since the role already has adventure 1015.
        Assert.False(_road.Features.Get<SandboxQuests>().TriggerAdventure(_road.ServerSide, 1015));
        Assert.Equal([9001u, 9002u], _road.Features.Get<SandboxQuests>().StateOf(Role).Adventures.Single().Quests.Keys);

        // completed: the client hands it in, takes the next, reports the finish; the server confirms and the finish show plays
        _road.Features.Get<SandboxQuests>().Progress(Role, 9001, 1);
        _road.Send(() => Store.TryFindTask(9002) != null && ZRUIHelper.Instance.ContainInstance<DialogAdventureShow>()
            && ZRUIHelper.Instance.GetInstance<DialogAdventureShow>().FinishShown);
        // The adventure maps its quest ids to a flag, which is true for 9001 now that it has been
        // handed in.
        Assert.True(_road.Features.Get<SandboxQuests>().StateOf(Role).Adventures.Single().Quests[9001]);
        Assert.Equal(0, _road.IgnoredCount);
        _road.AssertStillOpen();
    }

    /// <summary>
    /// A nested class lets xUnit run these cases without first building the outer class with
    /// GuideOff. Each case builds its own outer instance with the profile under test and disposes
    /// of it at the end.
    /// </summary>
    public sealed class Profiles
    {
        [Theory]
        [InlineData(SandboxGuideProfile.NewRole, 0)]
        [InlineData(SandboxGuideProfile.AfterBattles, 6)]
        public void A_new_role_starts_the_guide_where_the_profile_says(SandboxGuideProfile profile, int finished)
        {
            using var t = new QuestSandboxTests(profile);
            t.Arrive();
            var map = GuideSystem.Instance.GuideProgress!;
            Assert.Equal(finished, map.Count(p => p.Value));
            // For the profile with six finished steps this also pins where the line falls: 10000
            // and 10013 are finished, 10020 is not.
            if (finished > 0) Assert.True(map[10000] && map[10013] && !map[10020]);
        }
    }
}
