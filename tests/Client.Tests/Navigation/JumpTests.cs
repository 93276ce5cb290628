/*
 * Checks where the navigation system leads for a quest goal, and that the jump table behind it is
 * complete. A test builds a NavFixture, calls f.Nav.JumpTo with a target type, a research type and
 * an execute id, then looks at the shown dialogs, tips, sent messages and logged lines. Other
 * tests read JumpTable directly and compare its rows with ExpectedJumps, the DialogRows data and
 * the key:check strings below. A new jump therefore needs its row, its entry in ExpectedJumps and,
 * to have its dialog or function check covered, an entry in that data too.
 */
using System.Globalization;
using Client;
using Engine;

namespace Client.Tests.Navigation;

/// <summary>
/// The function ids handed to NavFixture are the ones that count as locked: a row that checks one
/// of them answers with the tip "该功能99级开放" instead of jumping.
/// </summary>
public class JumpTests
{
    /// <summary>
    /// The rows of research 67 and 130 and of execute id 500089 check this function, which is why
    /// their cases expect the lock tip. A new case whose row checks it must expect the tip too.
    /// </summary>
    private const uint LockedFunction = 10030;

    /// <summary>
    /// Each case starts on the bag screen (opened by the jump). "open:X" X is shown; "over:X" X is shown over the bag; "tip:T" the tip T was shown; "talk:L" the dialogue plays the lines L; "main" only the main screen is shown;
    /// "mainshown" the main screen is shown (over what was there); "hub:T" the activity hub is shown with a request for T pending ("hub:" none pending); "nothing" the bag is still shown, nothing was sent and no tip shown; "error:E" the error line E was written.
    /// </summary>
    public static TheoryData<TaskTargrType, int, uint, string> Keys => new()
    {
        // dialog opened
        { TaskTargrType.RESEARCH, 6, 0, "open:DialogAdventure" },
        { TaskTargrType.RESEARCH, 314, 0, "open:DialogEmbattle" },
        { TaskTargrType.RESEARCH, 105, 0, "open:DialogPay" },
        { TaskTargrType.ITEMGET, 0, 500088, "open:DialogGarden" },
        { TaskTargrType.KILLMONSTER, 0, 500035, "open:DialogClothStore" },
        { TaskTargrType.QUESTNORECIVED, 0, 500092, "open:DialogClothStore" },
        { TaskTargrType.LEVELPASS, 0, 2, "open:DialogWorldBoss" },
        { TaskTargrType.BATTLE, 0, 51, "open:DialogBiography" },
        // check refused with its tip
        { TaskTargrType.RESEARCH, 67, 0, "tip:该功能99级开放" },
        { TaskTargrType.RESEARCH, 130, 0, "tip:该功能99级开放" },
        { TaskTargrType.ITEMGET, 0, 500089, "tip:该功能99级开放" },
        // follow-up called
        { TaskTargrType.RESEARCH, 2, 0, "open:DialogKizuna" },
        { TaskTargrType.RESEARCH, 147, 0, "open:DialogSuiCongTuPo" },
        { TaskTargrType.RESEARCH, 53, 0, "open:DialogAvatar" },
        { TaskTargrType.RESEARCH, 74, 0, "hub:" },
        { TaskTargrType.RESEARCH, 79, 0, "open:InterfaceStorylineSection" },
        { TaskTargrType.RESEARCH, 85, 0, "open:DialogGongdou" },
        { TaskTargrType.RESEARCH, 100, 0, "sent:57,1,100" },
        { TaskTargrType.RESEARCH, 103, 0, "over:DialogConversion" },
        { TaskTargrType.RESEARCH, 146, 0, "open:DialogManual" },
        { TaskTargrType.RESEARCH, 143, 0, "open:DialogArena" },
        { TaskTargrType.RESEARCH, 170, 0, "open:DialogBuilding" },
        { TaskTargrType.RESEARCH, 256, 0, "open:DialogKechien" },
        { TaskTargrType.RESEARCH, 278, 0, "open:DialogMaterialOfChapter" },
        { TaskTargrType.RESEARCH, 413, 0, "hub:" },
        { TaskTargrType.RESEARCH, 414, 0, "open:DialogWelfare" },
        { TaskTargrType.ITEMGET, 0, 8, "sent:58,1,105" },
        { TaskTargrType.ITEMGET, 0, 500090, "open:DialogSuiCongShengJi" },
        { TaskTargrType.PARALLEL, 0, 1, "open:InterfaceStorylineRound" },
        { TaskTargrType.PLOTLEVELPASS, 0, 3001, "talk:1,2" },
        // message sent
        { TaskTargrType.RESEARCH, 116, 0, "sent:26,28,0" },
        { TaskTargrType.RESEARCH, 118, 0, "sent:26,28,2" },
        { TaskTargrType.ITEMGET, 0, 500091, "sent:26,28,1" },
        // nothing
        { TaskTargrType.SYSTEM, 63, 500088, "nothing" },
        { (TaskTargrType)28, 63, 500088, "nothing" },
        { TaskTargrType.ITEMGET, 0, 500031, "nothing" },
        { TaskTargrType.ITEMGET, 0, 500000, "nothing" },
        { TaskTargrType.NPCVISIT, 0, 500075, "nothing" },
        // main screen
        { TaskTargrType.RESEARCH, 0, 0, "mainshown" },
        { TaskTargrType.RESEARCH, 416, 0, "main" },
        { TaskTargrType.RESEARCH, 999, 0, "main" },
        { TaskTargrType.ITEMGET, 0, 500030, "main" },
        // story levels asked of the story statistics
        { TaskTargrType.LEVELPASS, 0, 101, "tip:该章节尚未解锁" },
        { TaskTargrType.LEVELPASS, 0, 103, "open:InterfaceStorylineRound" },
        { TaskTargrType.LEVELPASS, 0, 105, "open:InterfaceStorylineRound" },
        { TaskTargrType.LEVELPASSINTIME, 0, 106, "open:DialogBiography" },
        { TaskTargrType.LEVELPASS, 0, 999, "error:◆999 该导航关卡Id无效，请检查任务表" },
    };

    /// <summary>
    /// The target type decides which number counts. RESEARCH goes by the research type, while
    /// ITEMGET or LEVELPASS go by the execute id, as an item key or a level id. The SYSTEM case
    /// shows this from the other side: 63 and 500088 both have rows, yet nothing may happen,
    /// because that type does not jump.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_opens_what_its_row_names(TaskTargrType type, int research, uint executeId, string expected)
    {
        using var f = new NavFixture(LockedFunction);
        // The LEVELPASS and LEVELPASSINTIME cases depend on these story levels: 101 is expected to
        // be locked, 103 and 105 open the round screen, and 106 opens the biography.
        Story.StoryFixture.NavigationLevels();
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n3001,\"1,2\"\n"u8.ToArray());
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n2,乙\n"u8.ToArray());
        // The two activities are those of the cases "sent:57,1,100" and "sent:58,1,105", where the
        // third number is the activity's id in this table.
        ActivityTableManager.Instance.Load("activity_data", "编号,活动名称,显示区域,类别,排序,活动类型,活动有效性\n100,签到,1,1,1,100,1\n105,七日,2,6,1,105,1\n"u8.ToArray());
        // Starting from the bag tells the outcomes apart: a jump that opens a screen removes it, a
        // refused or ignored jump leaves it, and a dialog laid over it keeps both.
        f.Nav.JumpTo(TaskTargrType.RESEARCH, ResearchType.Bag, 0);
        Assert.True(NavFixture.Shown(typeof(DialogBag)));
        // Opening the bag may already have shown tips or sent messages, so later checks count from
        // here.
        int tips = TipManager.Instance.Shown.Count, sends = f.Sent.Frames.Count;

        // The cast also accepts numbers without an enum member, such as 999, which must lead back
        // to the main screen.
        f.Nav.JumpTo(type, (ResearchType)research, executeId);

        // Only the first colon separates kind from detail. "hub:" gives an empty detail, and
        // "main", which has no colon, gives one as well.
        var kind = expected.Split(':')[0];
        var what = expected.Contains(':') ? expected[(expected.IndexOf(':') + 1)..] : "";
        // Each kind named in the summary of Keys has its own case; a new kind needs one here.
        switch (kind)
        {
            case "open":
                // The dialog is found by name in the assembly that holds JumpTable, so the data
                // can stay plain strings. A name that matches no type gives null, not an exception
                // at this point.
                Assert.True(NavFixture.Shown(typeof(JumpTable).Assembly.GetType("Client." + what)!));
                Assert.False(NavFixture.Shown(typeof(DialogBag)));
                break;
            case "over":
                Assert.True(NavFixture.Shown(typeof(JumpTable).Assembly.GetType("Client." + what)!));
                Assert.True(NavFixture.Shown(typeof(DialogBag)));
                break;
            case "sent":
                // The three numbers are the big id, the small id and the first uint of the body.
                // The last message sent is the one compared.
                var pair = what.Split(',').Select(uint.Parse).ToArray();
                var sent = f.Sent.Readers.Last();
                Assert.Equal((pair[0], pair[1], pair[2]), ((uint)sent.BigId, (uint)sent.SmallId, sent.ReadUint32()));
                break;
            case "hub":
                var hub = ZRUIHelper.Instance.GetInstance<DialogActivity>();
                Assert.True(NavFixture.Shown(typeof(DialogActivity)));
                // The requested activity type counts only while the navigation flag is set;
                // otherwise the hub has no pending request and must match the empty detail.
                Assert.Equal(what, hub.navigation ? hub.navigationActivityType.ToString() : "");
                break;
            case "talk":
                var talk = ZRUIHelper.Instance.GetInstance<Dialogue>();
                Assert.True(talk.IsVisible);
                Assert.Equal(what, string.Join(",", talk.Lines));
                break;
            case "tip":
                // Single demands exactly one new tip, so a refusal that also triggers a second tip
                // fails.
                Assert.Equal(what, TipManager.Instance.Shown.Skip(tips).Single());
                Assert.True(NavFixture.Shown(typeof(DialogBag)));
                break;
            case "main":
                Assert.True(NavFixture.Shown(typeof(DialogMain)));
                Assert.False(NavFixture.Shown(typeof(DialogBag)));
                // The stack must hold the main screen alone, which is stricter than the screen
                // merely being shown.
                Assert.Equal("DialogMain", f.Stack);
                break;
            case "mainshown":
                // Weaker than "main" on purpose of the data: whether the bag is still open is left
                // unchecked.
                Assert.True(NavFixture.Shown(typeof(DialogMain)));
                break;
            case "nothing":
                Assert.True(NavFixture.Shown(typeof(DialogBag)));
                Assert.Equal(sends, f.Sent.Frames.Count);
                Assert.Equal(tips, TipManager.Instance.Shown.Count);
                break;
            case "error":
                // An invalid level id is reported in the log and leaves the player on the screen
                // he was on.
                Assert.Contains(what, f.Log.Errors);
                Assert.True(NavFixture.Shown(typeof(DialogBag)));
                break;
        }
        // the three context lines come first, whatever the key
        var infos = f.Log.Infos.ToList();
        // The line with the execute id is the third of the context lines, so at least two must
        // stand before it. The search runs from the end to prefer this jump's lines over those of
        // the bag jump, and an absent line gives -1, which fails too.
        int at = infos.LastIndexOf("◆" + executeId);
        Assert.True(at >= 2, "context lines: " + string.Join(" | ", infos));
    }

    /// <summary>The research types whose row opens one dialog, and that dialog.</summary>
    public static TheoryData<ResearchType, string> DialogRows => new()
    {
        { ResearchType.AchievementConsumption, "DialogAdventure" },
        { ResearchType.Biography, "DialogBiography" },
        { ResearchType.ShowDialogSchedule, "DialogSchedule" },
        { ResearchType.ShowDialogIWannaStrong, "DialogIWannaBeStrong" },
        { ResearchType.ShowDialogServant, "DialogSuiCong" },
        { ResearchType.ShowDialogEmbattle, "DialogEmbattle" },
        { ResearchType.EmbattleServant, "DialogEmbattle" },
        { ResearchType.ShowDialogCourt, "DialogCourt" },
        { ResearchType.ShowDialogBuilding, "DialogBuilding" },
        { ResearchType.TakePhoto, "DialogMyPhoto" },
        { ResearchType.PetCultivate, "DialogPetCultivate" },
        { ResearchType.SkinChapter, "DialogSkinChapter" },
        { ResearchType.Almanac, "DialogHuangLi" },
        { ResearchType.Bag, "DialogBag" },
        { ResearchType.BagItemSource, "DialogBagSource" },
        { ResearchType.ChaHua, "DialogFlowerArranging" },
        { ResearchType.PiaoHua, "DialogFlowerShow" },
        { ResearchType.Accompany, "DialogCompanion" },
        { ResearchType.CompanionChooseNpcForTask, "DialogCompanion" },
        { ResearchType.AccompanyGifts, "DialogCompanion" },
        { ResearchType.AccompanyDate, "DialogCompanion" },
        { ResearchType.CompanionIntimacy, "DialogCompanion" },
        { ResearchType.WalkInThePalace, "DialogCompanion" },
        { ResearchType.DialogTask, "DialogTask" },
        { ResearchType.FactionMember, "DialogFactionMember" },
        { ResearchType.FactionInteract, "DialogFactionMember" },
        { ResearchType.FactionApplyList, "DialogFactionApplyfofList" },
        { ResearchType.Incense, "DialogFactionPray" },
        { ResearchType.FactionBuyShop, "DialogFactionShop" },
        { ResearchType.FactionLevel, "DialogFactionPhotoCopy" },
        { ResearchType.FactionPostion, "DialogFactionPosition" },
        { ResearchType.Welfare, "DialogWelfare" },
        { ResearchType.Mail, "DialogMail" },
        { ResearchType.Cat, "DialogCat" },
        { ResearchType.AppointTask, "DialogAppointMain" },
        { ResearchType.FishingAppointTask, "DialogAppointMain" },
        { ResearchType.GrowingTask, "DialogGrowing" },
        { ResearchType.Farm, "DialogFarm" },
        { ResearchType.AccompanyChat, "DialogNPCChat" },
        { ResearchType.ServantEquipmentEvolution, "DialogServantEquipmentEvolution" },
        { ResearchType.EquipmentEvolution, "DialogServantEquipmentEvolution" },
        { ResearchType.NpcDating, "DialogNPCDating" },
        { ResearchType.Fishing, "DialogFishing" },
        { ResearchType.FinishFishing, "DialogFishing" },
        { ResearchType.ImperialExamination, "DialogIimperialExamination" },
        { ResearchType.AfterRecharge, "DialogPay" },
        { ResearchType.DepositGold, "DialogPay" },
        { ResearchType.UseSkillsOfThePalace, "DialogGongdou" },
        { ResearchType.GrowFlowers, "DialogGarden" },
        { ResearchType.PrivateChat, "DialogPrivateChat" },
        { ResearchType.BuyClothes, "DialogClothStore" },
        { ResearchType.AddSuit, "DialogClothStore" },
        { ResearchType.GetTheTitle, "DialogTitle" },
        { ResearchType.Accomplishments, "DialogAchievement" },
        { ResearchType.CompleteActivity, "DialogActivity" },
        { ResearchType.FragmentedExchange, "DialogPieceStore" },
        { ResearchType.VipLevel, "DialogVIP" },
        { ResearchType.HaveFriends, "DialogGoodFriend" },
        { ResearchType.KechienSeekPredestiny, "DialogKechienSeekPredestiny" },
        { ResearchType.KechienTrain, "DialogKechienTrain" },
        { ResearchType.KechienTask, "DialogKechienTask" },
        { ResearchType.KechienTreasureChest, "DialogKechienTreasureChest" },
        { ResearchType.InitiateKechien, "DialogInitiateKechien" },
        { ResearchType.KechienInitiatorList, "DialogKechienInitiatorList" },
        { ResearchType.ViewKechienInitiator, "DialogResponseKechienInitiator" },
        { ResearchType.KechienDivorce, "DialogKechienDivorce" },
        { ResearchType.ChatRoomHall, "DialogChatRoomEntrance" },
        { ResearchType.ChatRoom, "DialogChatRoom" },
        { ResearchType.FriendFarm, "DialogFriendFarm" },
        { ResearchType.DialogWalkInThePalace, "DialogCourtRamble" },
        { ResearchType.KechienProcess, "DialogKechienProcess" },
        { ResearchType.DialogServantUpgradeLevel, "DialogSuiCongShengJi" },
        { ResearchType.Manual, "DialogManual" },
        { ResearchType.FactionBuild, "DialogFactionBuild" },
        { ResearchType.Cooking, "DialogCooking" },
        { ResearchType.CookingFood, "DialogCooking" },
        { ResearchType.MaterialDuplication, "DialogMaterialChapter" },
        { ResearchType.MaterialLevel, "DialogMaterialChapter" },
        { ResearchType.MaterialDuplicationLevel, "DialogMaterialOfChapter" },
        { ResearchType.FriendGarden, "DialogFriendGarden" },
        { ResearchType.CompanionDetails, "DialogCompanionDetails" },
        { ResearchType.CompanionAward, "DialogCompanionAward" },
        { ResearchType.CompanionChooseNpc, "DialogCompanionChooseNPC" },
        { ResearchType.BackgroundDecorationSettle, "DialogSettle" },
        { ResearchType.Event, "DialogEventList" },
        { ResearchType.TimedActivity, "DialogTimedActivity" },
        { ResearchType.ServantAccomplishment, "DialogServantAccomplishment" },
        { ResearchType.ServantRestore, "DialogServantRestore" },
        { ResearchType.Setting, "DialogGameOptions" },
        { ResearchType.FirstCharge, "DialogFirstPay" },
        { ResearchType.OfficialPowerRoad, "DialogOfficialPowerRoad" },
        { ResearchType.PreferentialGifts, "DialogPreferentialGifts" },
        { ResearchType.PlotReview, "DialogStory" },
        { ResearchType.PersonInfo, "DialogPersonInfo" },
        { ResearchType.ThreeTarget, "DialogActivityThreeTarget" },
    };

    /// <summary>
    /// The row is checked first and run second, so a failure tells a wrong table entry from a
    /// screen that does not open. No function is named as locked for the fixture, so the rows are
    /// free to pass their checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(DialogRows))]
    public void Every_research_type_of_the_dialog_rows_opens_its_dialog(ResearchType type, string dialog)
    {
        var row = JumpTable.ForResearch(type);
        Assert.Equal(JumpOutcome.OpenDialog, row.Outcome);
        Assert.Equal(dialog, row.Dialog?.Name);
        using var f = new NavFixture();
        f.Nav.JumpTo(TaskTargrType.RESEARCH, type, 0);
        Assert.True(NavFixture.Shown(row.Dialog!), dialog + " is not shown");
    }

    [Fact]
    public void Every_row_of_the_table_runs_without_failing()
    {
        using var f = new NavFixture();
        // The keys of all three tables become arguments for JumpTo, each with the type that makes
        // it read that table: RESEARCH for Research, ITEMGET for Execute and LEVELPASS for Level.
        // The part that does not matter is None or 0.
        var keys = JumpTable.Research.Keys.Select(k => (TaskTargrType.RESEARCH, k, 0u))
            .Concat(JumpTable.Execute.Keys.Select(k => (TaskTargrType.ITEMGET, ResearchType.None, k)))
            .Concat(JumpTable.Level.Keys.Select(k => (TaskTargrType.LEVELPASS, ResearchType.None, k)));
        foreach (var (t, r, e) in keys)
        {
            // One fixture serves the whole run, so each jump starts from whatever the previous
            // ones left open. Failures are looked for in the log under "DialogNavigate", and
            // checking after each jump stops at the key that caused the line.
            f.Nav.JumpTo(t, r, e);
            Assert.DoesNotContain(f.Log.Errors, l => l.Contains("DialogNavigate"));
        }
    }

    [Fact]
    public void The_research_rows_are_the_jump_table_s_list_no_more_no_fewer()
    {
        // Each query turns its findings into sentences, so a failing Assert.Empty prints which
        // types are wrong and in what way.
        var twice = ExpectedJumps.Research.GroupBy(t => t).Where(g => g.Count() > 1).Select(g => g.Key + " is listed twice");
        var missing = ExpectedJumps.Research.Where(t => !JumpTable.Research.ContainsKey(t)).Select(t => t + " has no row (its feature's Register gives it one)");
        var extra = JumpTable.Research.Keys.Where(t => !ExpectedJumps.Research.Contains(t)).Select(t => t + " is not a jump of the list (it goes into ExpectedJumps)");
        Assert.Empty(twice.Concat(missing).Concat(extra));
    }

    // the main line leads to the screen of each feature it names: no main quest's go returns to the main screen
    [Fact]
    public void Every_main_quest_of_the_sample_tables_with_a_feature_goal_has_a_jump_to_that_feature()
    {
        var tables = Sandbox.SandboxTaskTables.FromFolder(ShippedAssets.CsvData);
        // The quests are fetched separately for each sex, so both sets have to be covered.
        foreach (int sex in new[] { 1, Sandbox.SandboxTaskTables.FemaleSex })
        {
            var goals = tables.QuestsOf(sex).Values.Where(q => q.Type == Sandbox.SandboxTaskTables.SystemType && q.TargetKind == Sandbox.SandboxTaskTables.ResearchTarget).ToList();
            // Assert.All passes on an empty list. This lower bound keeps the test meaningful if
            // the filter or the tables stop yielding feature goals.
            Assert.True(goals.Count >= 12, $"{goals.Count} main feature goals");
            Assert.All(goals, q => Assert.True(JumpTable.Research.ContainsKey((ResearchType)q.TargetParameter), $"quest {q.Id} {q.Name}: no jump for {q.TargetParameter}"));
        }
    }

    [Fact]
    public void A_partner_opens_the_person_info_and_sends_its_request_and_no_partner_shows_the_tip()
    {
        using var f = new NavFixture();
        var data = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        // The state stays the same for both halves; only the partner differs, so the tip can come
        // from nothing but the missing partner.
        data.KechienState = KechienStateType.Kechiening;
        data.m_PartnerData = null;
        f.Nav.JumpTo(TaskTargrType.RESEARCH, ResearchType.KechienPartnerPersonInfo, 0);
        Assert.Equal("你还没有情缘对象", TipManager.Instance.Last);
        Assert.False(NavFixture.Shown(typeof(DialogPersonInfo)));

        data.m_PartnerData = new KechienPartnerData { Uid = "u-77" };
        // Recording starts after the refused jump, so the message found below belongs to the
        // second one.
        var sent = RecordingSender.Install();
        f.Nav.JumpTo(TaskTargrType.RESEARCH, ResearchType.KechienPartnerPersonInfo, 0);
        Assert.True(NavFixture.Shown(typeof(DialogPersonInfo)));
        // The ids are compared first, and the string is read only from a message that matches
        // them, since other messages may have a different body.
        Assert.Contains(sent.Readers, r => (r.BigId, r.SmallId) == (29, 1) && r.ReadString() == "u-77");
        // Checks the message builder by itself, apart from the jump, for the same pair of ids.
        var w = CmdPersonInfoSendMessageData.Instance.Writer("u-77");
        Assert.Equal((ushort)29, w.BigId);
        Assert.Equal((ushort)1, w.SmallId);
    }

    private static DialogPublicUI BarWithTabs(List<string> clicked, int count)
    {
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        for (int i = 0; i < count; i++)
        {
            // A for loop has one variable shared by all its closures. Without this copy, three
            // tabs would each report "tab 3", the value after the loop ends.
            int k = i;
            bar.AddToggle("页签" + k, () => clicked.Add("tab " + k), 0, false);
        }
        bar.UpdateToggles(1);
        return bar;
    }

    /// <summary>
    /// The index counts from 0, while needed is the number of tabs the bar must have. With 3 tabs,
    /// index 2 and needed 3 the last tab is clicked; with 2 tabs nothing is clicked and an error
    /// line mentioning "页签" is logged instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, "")]
    [InlineData(3, 2, 3, "tab 2")]
    [InlineData(1, 1, 2, "")]
    [InlineData(2, 1, 2, "tab 1")]
    public void A_tab_of_the_top_bar_is_clicked_only_when_the_bar_has_it(int tabs, int index, int needed, string expected)
    {
        using var f = new NavFixture();
        var clicked = new List<string>();
        var bar = BarWithTabs(clicked, tabs);
        JumpSteps.ClickTab(bar, bar, index, needed);
        Assert.Equal(expected, string.Join(",", clicked));
        if (expected == "") Assert.Contains(f.Log.Errors, e => e.Contains("页签"));
    }

    /// <summary>
    /// Two research types share one screen here; that they differ in the tab they bring forward is
    /// checked further down.
    /// </summary>
    [Theory]
    [InlineData(ResearchType.Fund)]
    [InlineData(ResearchType.Preference)]
    public void The_fund_and_preference_jumps_open_the_vip_screen(ResearchType type)
    {
        using var f = new NavFixture();
        f.Nav.JumpTo(TaskTargrType.RESEARCH, type, 0);
        Assert.True(NavFixture.Shown(typeof(DialogVIP)));
    }

    /// <summary>
    /// The side tab depends on an entrance function. When it is open, the jump leaves the system
    /// panel for that tab; when it is not, the system panel stays and the failed tab click is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_daily_task_jump_opens_the_task_screen_on_its_side_tab_when_the_screen_has_one(bool sideOpen)
    {
        using var f = new NavFixture();
        // Loads an entrance table in which function 10038 opens at level 1. It must be loaded
        // before the jump, because the screen is built with its tabs during it.
        if (sideOpen) FunctionEntranceTableManager.Instance.Load("xt_open_data", System.Text.Encoding.UTF8.GetBytes("编号,系统名称,开放等级\n10038,f,1\n"));
        f.Nav.JumpTo(TaskTargrType.RESEARCH, ResearchType.EveryDayTask, 0);
        var screen = NavFixture.Dialog<DialogTask>();
        Assert.True(NavFixture.Shown(typeof(DialogTask)));
        Assert.Equal(!sideOpen, screen.SystemPanelShown);
        Assert.Equal(!sideOpen, f.Log.Errors.Any(e => e.Contains("页签")));
    }

    /// <summary>
    /// Both jumps open the same dialog, so the plan in front is what tells a correct jump from one
    /// that stopped at the default tab.
    /// </summary>
    [Theory]
    [InlineData(ResearchType.Fund, InvestType.fundInvest)]
    [InlineData(ResearchType.Preference, InvestType.preferenceInvest)]
    public void The_investment_jumps_open_the_VIP_screen_on_their_plans_tab(ResearchType research, InvestType plan)
    {
        using var f = new NavFixture();
        f.Nav.JumpTo(TaskTargrType.RESEARCH, research, 0);
        Assert.True(NavFixture.Shown(typeof(DialogVIP)));
        Assert.Equal(plan, NavFixture.Dialog<DialogVIP>().FrontInvest);
        Assert.DoesNotContain(f.Log.Errors, e => e.Contains("DialogVIP"));
    }

    [Fact]
    public void The_companion_main_screen_takes_its_first_tab_only_from_the_main_screen()
    {
        using var f = new NavFixture();
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // Starts from false, so a true value afterwards can only have been set by a jump.
        data.CurrentToggleOne = false;
        f.Nav.JumpTo(TaskTargrType.RESEARCH, ResearchType.Bag, 0);
        f.Nav.JumpTo(TaskTargrType.RESEARCH, ResearchType.CompanionMain, 0);
        Assert.False(data.CurrentToggleOne);
        // Closes the bag and returns to the main screen; the same jump is then repeated, and where
        // it starts from is the difference that counts.
        f.Nav.ShowAllDlgFalseExShowMain();
        f.Nav.JumpTo(TaskTargrType.RESEARCH, ResearchType.CompanionMain, 0);
        Assert.True(data.CurrentToggleOne);
        Assert.True(NavFixture.Shown(typeof(DialogCompanionMain)));
    }

    /// <summary>
    /// Level 103 is one that opens the round screen in the cases above. The flag on the navigation
    /// system then records that the round was entered for a task.
    /// </summary>
    [Fact]
    public void A_normal_round_of_a_task_is_marked_as_a_task_level()
    {
        using var f = new NavFixture();
        Story.StoryFixture.NavigationLevels();
        f.Nav.JumpTo(TaskTargrType.LEVELPASS, ResearchType.None, 103);
        Assert.True(f.Nav.IsTaskLevel);
    }

    // key:function check of each row (0: no check)
    private const string ResearchChecks = "6:10014 51:10019 55:10021 56:0 57:10018 58:10045 314:10045 60:10022 61:0 62:10031 63:10001 64:10001 65:10041 "
        + " 66:10041 67:10030 75:10030 76:10030 77:10030 87:10030 130:10030 68:10017 69:10023 317:10023 70:10023 71:10023 "
        + " 72:10023 73:10023 82:0 86:10002 89:10009 91:10059 92:10050 308:10050 93:10061 94:10063 95:10030 96:10060 "
        + " 305:10060 98:10030 99:10065 297:10065 104:10049 105:0 157:0 108:10015 113:10041 132:10005 135:10008 326:10008 "
        + " 137:10024 138:10025 141:10004 148:0 156:10003 171:10013 257:10062 258:10062 259:10062 260:10062 261:10062 "
        + " 262:10062 263:10062 265:10062 266:10064 267:10064 268:10063 269:10030 270:10062 271:10034 272:10012 273:10023 "
        + " 274:10067 301:10067 276:10069 296:10069 277:10069 279:10041 281:10030 286:10030 287:10030 288:10000 315:10090 "
        + " 316:10076 319:10046 320:10047 322:10010 324:0 325:10088 410:10048 411:10092 412:0 418:10097 0:0 2:10035 "
        + " 3:10042 5:10037 147:10037 52:10000 145:10000 53:10000 54:10000 59:10016 307:10016 74:10039 78:10016 153:10016 "
        + " 79:10016 81:10004 83:0 84:10051 85:10052 88:10054 90:10007 100:10004 102:10034 103:0 116:10023 306:10023 "
        + " 118:10023 123:10012 124:10012 500100:10012 128:10011 129:10011 134:10006 139:10013 142:10007 143:10020 "
        + " 165:10020 146:10012 149:10030 150:10030 170:10026 225:10006 252:10036 256:0 292:0 275:10068 278:10069 "
        + " 280:10030 295:10062 321:10086 323:10085 413:10004 414:10094 415:10062";
    /// <summary>
    /// Same key:check form as the research string, but keyed by execute id: "500088:10041" means
    /// that the row for 500088 checks function 10041, and 0 again means no check. Keys with no
    /// check are listed as well, so a check added to one of them by mistake is noticed.
    /// </summary>
    private const string ExecuteChecks = "1:10041 2:10041 8:10004 500029:0 500045:0 500101:0 500032:10008 500033:10008 500034:10008 500035:10008 "
        + " 500036:10008 500037:10008 500038:10008 500039:10008 500040:10008 500092:10008 500043:10032 500046:0 "
        + " 500048:10007 500049:10041 500112:10041 500087:10033 500088:10041 500089:10030 500090:10034 500091:10023 "
        + " 500100:10012 500103:10012 500104:10012 500108:10059 500109:10063 500110:10069 500113:10018 500115:10019 0:0 "
        + " 3:0 4:0 5:0 6:0 7:0 9:0 500000:0 500001:0 500031:0 500041:0 500044:0 500047:0 500050:0 500051:0 500052:0 "
        + " 500053:0 500054:0 500055:0 500056:0 500057:0 500058:0 500059:0 500060:0 500061:0 500067:0 500068:0 500069:0 "
        + " 500070:0 500071:0 500072:0 500073:0 500074:0 500075:0 500076:0 500077:0 500078:0 500079:0 500080:0 500081:0 "
        + " 500082:0 500083:0 500084:0 500085:0 500086:0 500093:0";

    /// <summary>
    /// Level 999 does not exist and would log an error with the chapters open. Here the lock must
    /// answer first: exactly one tip, no error line, and the main screen alone on the stack.
    /// </summary>
    [Fact]
    public void A_story_level_jump_with_the_chapters_locked_shows_the_lock_tip_and_opens_nothing()
    {
        using var f = new NavFixture(ZRNavigationSystem.ChapterFunction);
        Story.StoryFixture.NavigationLevels();
        int tips = TipManager.Instance.Shown.Count;
        f.Nav.JumpTo(TaskTargrType.LEVELPASS, ResearchType.None, 999);
        Assert.Equal(new[] { "该功能99级开放" }, TipManager.Instance.Shown.Skip(tips));
        Assert.DoesNotContain("◆999 该导航关卡Id无效，请检查任务表", f.Log.Errors);
        Assert.Equal("DialogMain", f.Stack);
    }

    /// <summary>
    /// Stands in for the city: it remembers each character it is asked to visit and returns true,
    /// so the navigation sees the visit as taken.
    /// </summary>
    private sealed class VisitProbe : INpcVisits
    {
        public readonly List<uint> Asked = new();

        public bool Visit(uint npcId)
        {
            Asked.Add(npcId);
            return true;
        }
    }

    /// <summary>
    /// Visits are looked up through the feature registry, so the probe has to be wrapped in a
    /// feature that provides it.
    /// </summary>
    private sealed class Visits(INpcVisits visits) : IClientFeature
    {
        public void Register(FeatureRegistry r) => r.Provide(visits);
    }

    /// <summary>
    /// A visit needs two things: a target type that leads to a character, and an id that is not a
    /// key of the jump table. 20001 passes with NPCVISIT and QUESTNORECIVED; 500075 has a row of
    /// its own, and ITEMGET is not a way to a character.
    /// </summary>
    [Theory]
    [InlineData(TaskTargrType.NPCVISIT, 20001u, true)]
    [InlineData(TaskTargrType.QUESTNORECIVED, 20001u, true)]
    [InlineData(TaskTargrType.NPCVISIT, 500075u, false)]   // a key of the jump table opens its row instead
    [InlineData(TaskTargrType.ITEMGET, 20001u, false)]
    public void A_quest_way_to_a_character_visits_the_character_in_the_city(TaskTargrType type, uint npc, bool visits)
    {
        using var f = new NavFixture();
        var probe = new VisitProbe();
        // The registry belongs to the current client context and not to this test, so it is put
        // aside before the probe's registry replaces it. The finally block puts it back even when
        // the jump throws; otherwise later code would go on using the probe.
        var features = ClientContext.Current.Features;
        ClientContext.Current.Features = FeatureRegistry.Build([new Visits(probe)]);
        try
        {
            f.Nav.JumpTo(type, ResearchType.None, npc);
        }
        finally
        {
            ClientContext.Current.Features = features;
        }
        // Comparing the whole list also catches a character asked for twice or under another id.
        Assert.Equal(visits ? new[] { npc } : Array.Empty<uint>(), probe.Asked);
    }

    [Fact]
    public void Every_row_asks_its_own_function_check()
    {
        // Splits the string into pairs at the spaces. Empty entries are dropped because the joined
        // pieces leave double spaces, which would otherwise reach uint.Parse as empty text and
        // throw.
        static IEnumerable<(uint Key, uint Check)> Rows(string s) =>
            s.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => t.Split(':')).Select(p => (uint.Parse(p[0], CultureInfo.InvariantCulture), uint.Parse(p[1], CultureInfo.InvariantCulture)));
        // A pair is wrong when its key has no row or when the row checks another function. The
        // comparison starts from the strings, so a new row is covered once its pair is added
        // there. Execute entries also show what was found, as "execute 8:none" for a missing row.
        var wrong = Rows(ResearchChecks)
            .Where(r => !JumpTable.Research.TryGetValue((ResearchType)r.Key, out var row) || row.Check != r.Check).Select(r => "research " + r.Key)
            .Concat(Rows(ExecuteChecks).Where(r => !JumpTable.Execute.TryGetValue(r.Key, out var row) || row.Check != r.Check)
                .Select(r => "execute " + r.Key + ":" + (JumpTable.Execute.TryGetValue(r.Key, out var x) ? x.Check.ToString(CultureInfo.InvariantCulture) : "none")))
            .ToList();
        Assert.Empty(wrong);
    }
}
