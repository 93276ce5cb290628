/*
 * Checks which guide, follow-up, edict or prologue the main screen's chain picks for a given set
 * of finished key steps. A typical test calls DueFrom to finish a run of rule guides, then
 * UpdateNoviceGuide for a whole pass or TriggerNextGuide for a single follow-up, and compares
 * Outcome, which condenses the resulting state into one string. The chain, the engine, the
 * dialogs, the tables and the user record are shared instances, so a test that needs other rows or
 * another grade sets them before the call that reads them. DicIsIn remembers the follow-ups
 * already run until the user record is cleared or the chain is reset, so several passes in one
 * test add up in the outcome.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>The guide chain on the main screen of the main-scene stage: the re-examination's rules and the follow-ups of finished key steps.</summary>
public sealed class GuideChainTests : IDisposable
{
    /// <summary>The guides the rules ask about, in rule order; each has one step (its id × 10, also its key step) on the main screen, 10016 and 10026 a second one after it.</summary>
    private static readonly uint[] RuleGuides =
    [
        10001, 10055, 10002, 10003, 10056, 10004, 10061, 10005, 10064, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10013, 10014, 10015,
        10016, 10017, 10018, 10019, 10020, 10021, 10022, 10023, 10024, 10025, 10062, 10054, 10026, 10027, 10052, 10053, 10035, 10036, 10045,
    ];

    private readonly MainScreenFixture _f = new();

    /// <summary>
    /// Runs after the fixture field is built and gives each test the same start: a female player,
    /// the promotion rows and one table row set in which a step id is the guide id times ten. Guide
    /// 10016 thus gets the steps 100160 and 100161, with 100160 as its key step.
    /// </summary>
    public GuideChainTests()
    {
        // A player of neither sex gets no pass at all, so a sex must be set before the chain is
        // asked for anything.
        UserInfo.Instance.Gender = emSexType.Female;
        OfficialPromoteTableManager.Instance.ClearTable();
        OfficialPromoteTableManager.Instance.Load("guanpin_promote_data", Resources.LoadBytes("csvData/guanpin_promote_data.csv")!);
        GuideFixture.Tables([.. RuleGuides.Select(g => (g * 10, "PickBtn1")), (100161, "PickBtn1"), (100261, "PickBtn1")],
            RuleGuides.Select(g => (g, g is 10016 or 10026 ? $"{g * 10},{g * 10 + 1}" : (g * 10).ToString(), g * 10)));
    }

    /// <summary>
    /// Picks the sent messages 1/600 and reads each as a key step followed by its flag, in the
    /// order they were sent. The two reads must stay in this order because they walk through the
    /// message.
    /// </summary>
    private List<(uint, byte)> Reports() => _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => (r.ReadUint32(), r.ReadUint8())).ToList();

    public void Dispose() => _f.Dispose();

    private static DialogNoviceGuideData Chain => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    /// <summary>Every rule guide before <paramref name="due"/> finished (and the extra ones), the rest not.</summary>
    private static void DueFrom(uint due, params uint[] alsoFinished)
    {
        // An id that is not among the rule guides gives -1, and then all of them count as
        // finished; the row with 0 in Rules relies on this. For 10055 the index is 1, so 10001
        // alone is finished.
        int at = Array.IndexOf(RuleGuides, due);
        // Progress takes key steps, not guide ids, hence the factor of ten on both lists.
        GuideFixture.Progress([.. RuleGuides.Take(at < 0 ? RuleGuides.Length : at).Select(g => g * 10), .. alsoFinished.Select(g => g * 10)]);
    }

    /// <summary>Everything the pass did, in this order: the edict, the follow-ups run, the guide triggered, the prologue shown.</summary>
    private static string Outcome()
    {
        // The parts are read from the state after the pass and joined in a fixed order, so the
        // string does not tell which of them happened first.
        var done = new List<string>();
        // the edict of post 1001 (which starts the edict's own guide step)
        bool edict = ZRUIHelper.Instance.DialogVisible<DialogOfficialWordOfEmperor>() && ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>().m_CurrentOfficialId == 1001;
        if (edict) done.Add("edict");
        // Lists all follow-ups run since the last clearing, not just those of the latest pass: a
        // second pass can give "follow-up 10200,10013".
        if (Chain.DicIsIn.Count > 0) done.Add("follow-up " + string.Join(",", Chain.DicIsIn.Keys));
        // Dividing by ten turns the key step back into its guide, for example 100160 into 10016.
        // This holds while the tables follow the times-ten scheme, so an extra guide added by a
        // test must follow it too.
        if (GuideSystem.Instance.CurCruxStep != 0) done.Add("trigger " + GuideSystem.Instance.CurCruxStep / 10 + LaterStep());
        if (ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>()) done.Add("prologue " + ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>().CurGuideId);
        return done.Count == 0 ? "nothing" : string.Join("; ", done);
    }

    /// <summary>The step shown when it is not its guide's first (a guide triggered twice in one pass shows its second step).</summary>
    private static string LaterStep() =>
        GuideSystem.Instance.Prop_CurStepData is { } step && step.Id != GuideSystem.Instance.CurCruxStep ? " at step " + step.Id : "";

    /// <summary>
    /// The guide started need not be the one that is due: with 10005 due the prologue opens for
    /// 10061, and with 10036 due the bond guide starts at 10035. Rows are tied to the order of
    /// RuleGuides, so moving an id there changes which guides count as finished here.
    /// </summary>
    public static TheoryData<uint, uint[], string> Rules => new()
    {
        // first guide due, guides finished out of order, what the pass does
        { 10001, [], "prologue 10001" },
        { 10055, [], "follow-up 10200" },
        { 10004, [], "follow-up 10200" },
        { 10061, [], "follow-up 10013; prologue 10061" },
        { 10005, [], "follow-up 10013; prologue 10061" },
        { 10064, [], "follow-up 10020; prologue 10064" },
        { 10006, [], "follow-up 10500; prologue 10006" },
        { 10007, [], "follow-up 10022; prologue 10007" },
        { 10008, [], "follow-up 10024; prologue 10008" },
        { 10009, [], "follow-up 10027; prologue 10009" },
        { 10010, [], "follow-up 10028; prologue 10010" },
        { 10011, [], "follow-up 10029; prologue 10011" },
        { 10012, [], "follow-up 10032" },
        { 10013, [], "follow-up 10037" },
        { 10015, [], "follow-up 10047" },
        { 10016, [], "trigger 10016" },
        { 10017, [], "trigger 10017" },
        { 10018, [], "follow-up 10070" },
        { 10020, [], "follow-up 10085" },
        { 10021, [], "trigger 10021" },
        { 10022, [], "follow-up 10113" },
        { 10023, [], "follow-up 10124" },
        { 10024, [], "trigger 10025" },
        { 10054, [], "edict; trigger 10054" },
        { 10026, [], "trigger 10026" },
        { 10027, [], "trigger 10027" },
        { 10052, [], "trigger 10052" },
        { 10035, [10036], "trigger 10045" },  // 10035 unfinished: rule 26 passes, the level's function guide follows
        { 10036, [], "trigger 10035" },
        { 10045, [], "trigger 10045" },
        { 0, [], "nothing" },
    };

    /// <summary>
    /// Each row is judged twice, by the outcome string and by the busy flag, because the flag
    /// leaves no trace in the string.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void A_pass_runs_the_first_rule_that_holds(uint due, uint[] alsoFinished, string outcome)
    {
        DueFrom(due, alsoFinished);
        Chain.UpdateNoviceGuide();
        Assert.Equal(outcome, Outcome());
        // Among these rows the busy flag is raised just by the one with 10036 due; the others must
        // leave it down, or the next pass would do nothing.
        Assert.Equal(due == 10036, Chain.IsNovGuide);
    }

    /// <summary>
    /// The first row leaves 10054 unfinished, so the pass goes on to the edict. The second finishes
    /// it out of order, and the pass moves on to 10026. In both, the report is sent without ending
    /// the pass.
    /// </summary>
    [Theory]
    [InlineData(new uint[0], "edict; trigger 10054")]
    [InlineData(new uint[] { 10054 }, "trigger 10026")]
    public void With_an_official_grade_the_edict_step_is_reported_and_the_same_pass_goes_on(uint[] alsoFinished, string outcome)
    {
        UserInfo.Instance.OfficialGrade = 1;
        DueFrom(10024, alsoFinished);
        Chain.UpdateNoviceGuide();
        // The reported key is 10154 as it stands, a step id from outside the times-ten scheme of
        // the test tables.
        Assert.Equal([(10154u, (byte)1)], Reports());
        Assert.Equal(outcome, Outcome());
    }

    /// <summary>
    /// With 10052 or 10036 due, 10045 is unfinished as well, because DueFrom finishes just what
    /// comes before the due guide. A pass that failed to stop would therefore end in "trigger
    /// 10045".
    /// </summary>
    [Theory]
    [InlineData(10052u, "trigger 10052")]
    [InlineData(10036u, "trigger 10035")]
    public void For_a_male_player_too_a_greeting_or_bond_guide_ends_the_pass_before_the_level_s_function_guide(uint due, string outcome)
    {
        UserInfo.Instance.Gender = emSexType.Male;
        DueFrom(due);
        Chain.UpdateNoviceGuide();
        Assert.Equal(outcome, Outcome());
    }

    /// <summary>
    /// Guide 10016 is started by the test itself before the pass. For the female player "trigger
    /// 10016" thus means that the pass changed nothing, while for the male player the pass replaces
    /// the running guide with 10045.
    /// </summary>
    [Theory]
    [InlineData(emSexType.Female, "trigger 10016")]
    [InlineData(emSexType.Male, "trigger 10045")]
    public void Inside_a_running_guide_only_a_male_player_gets_the_level_s_function_guide(emSexType sex, string outcome)
    {
        UserInfo.Instance.Gender = sex;
        DueFrom(10045);
        Assert.True(GuideSystem.Instance.Trigger(10016, MainScreenFixture.Main));
        Assert.True(GuideSystem.Instance.IsInGuide());
        Chain.UpdateNoviceGuide();
        Assert.Equal(outcome, Outcome());
    }

    /// <summary>
    /// The rows for levels 9 and 11 both name the unfinished guide 10091, and the row for level 10
    /// names the guide under test. With the finished 10090 there, a look-up that hit a neighbouring
    /// level would show itself as "trigger 10091".
    /// </summary>
    [Theory]
    [InlineData(10090u, "nothing")]
    [InlineData(10091u, "trigger 10091")]
    public void The_function_row_of_the_player_s_level_triggers_its_guide_only_while_unfinished(uint atLevel, string outcome)
    {
        uint[] guides = [.. RuleGuides, 10090, 10091];
        // The rule guides are listed again with the two extra ones, now with one step each, so
        // that the rules ahead of the function row still find their guides.
        GuideFixture.Tables(guides.Select(g => (g * 10, "PickBtn1")), guides.Select(g => (g, (g * 10).ToString(), g * 10)));
        AllFunctionOpenTableManager.Instance.ClearTable();
        AllFunctionOpenTableManager.Instance.Load("lvUp_open", System.Text.Encoding.UTF8.GetBytes(
            $"编号,等级,开放功能id,功能等级限制,功能描述,即将开放,新手引导ID\n1,9,,,,,10091\n2,10,,,,,{atLevel}\n3,11,,,,,10091\n"));
        // All rule guides are finished, which lets the pass get as far as the function row. 100900
        // finishes 10090, and 10091 stays open.
        GuideFixture.Progress([.. RuleGuides.Select(g => g * 10), 100900]);
        Chain.UpdateNoviceGuide();
        Assert.Equal(outcome, Outcome());
    }

    [Fact]
    public void The_prologue_opens_over_everything_with_the_skip_button_armed_for_its_guide_s_key_step_and_closes_only_when_shown()
    {
        DueFrom(10001);
        // Closing a prologue that was never opened must not create the dialog; the next line
        // checks this before the pass makes one.
        NoviceGuideDlg.Close();
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogNoviceGuide>());
        Chain.UpdateNoviceGuide();
        var prologue = ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>();
        Assert.Equal((false, true), (MainDlg.IsShown, ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>()));
        var person = GuideMaskTools.CatOfficer!;
        // The armed key step is 10001 times ten. The button's parent shows that it was moved into
        // the prologue, where it can be pressed while the main screen is hidden.
        Assert.Equal((100010u, prologue.Transform), (person.ArmedCruxStep, person.SkipGuideBtn!.Transform.Parent));
        NoviceGuideDlg.Close();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
    }

    /// <summary>
    /// Four obstacles are tried one after another, and each is lifted before the next, so that a
    /// single one blocks each pass. One check at the end is enough, since a pass that slipped
    /// through would leave its guide or follow-up in the outcome.
    /// </summary>
    [Fact]
    public void Nothing_happens_while_the_chain_is_busy_or_switched_off_a_function_opening_is_due_or_for_a_player_of_neither_sex()
    {
        DueFrom(10016);
        Chain.IsNovGuide = true;
        Chain.UpdateNoviceGuide();
        Chain.IsNovGuide = false;
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        main.IsShowNov = false;
        Chain.UpdateNoviceGuide();
        main.IsShowNov = true;
        main.IsTimeToOpenFunction = true;
        // With a function opening due, the guide offered is the one of the level's function row,
        // so 10045 replaces 10016 for this pass.
        DueFrom(10045);
        Chain.UpdateNoviceGuide();
        main.IsTimeToOpenFunction = false;
        DueFrom(10016);
        UserInfo.Instance.Gender = emSexType.None;
        Chain.UpdateNoviceGuide();
        Assert.Equal("nothing", Outcome());
    }

    /// <summary>
    /// A call with a false flag must leave DicIsIn empty; were the step recorded, the true call
    /// after it would be refused as a repeat. The repeat itself logs an error and leaves the single
    /// entry, and clearing the user record makes the step available again.
    /// </summary>
    [Fact]
    public void A_follow_up_runs_once_a_login_and_a_false_flag_runs_none()
    {
        DueFrom(10016);
        var log = _f.Log;
        Chain.TriggerNextGuide(10070, false);
        Assert.Empty(Chain.DicIsIn);
        Chain.TriggerNextGuide(10070, true);
        Chain.TriggerNextGuide(10070, true);
        Assert.Equal([10070u], Chain.DicIsIn.Keys);
        Assert.Contains("10070 isAreadyIn", log.Errors);
        UserInfo.Instance.Clear();
        Assert.Empty(Chain.DicIsIn);
    }

    /// <summary>
    /// The refusal in the battle stage must not mark the step as run. If it did, the second call,
    /// made after the return to the main scene, would be taken for a repeat and the chain would
    /// stop there.
    /// </summary>
    [Theory]
    [InlineData(10013u)]
    [InlineData(10085u)]
    public void The_battle_returns_run_only_in_the_main_scene(uint step)
    {
        DueFrom(10016);
        StageManager.Instance.ChangeStage<BattleStage>(new SceneInfo { Id = 1, mapPrefabName = "Map1" });
        // A stage change takes several frames, so the clock is stepped until it is over; asking
        // the chain earlier would meet a stage still in transition.
        Assert.True(_f.Host.StepUntil(() => !StageManager.Instance.IsChanging));
        Chain.TriggerNextGuide(step, true);
        Assert.Empty(Chain.DicIsIn);
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        Assert.True(_f.Host.StepUntil(() => !StageManager.Instance.IsChanging));
        Chain.TriggerNextGuide(step, true);
        Assert.Equal([step], Chain.DicIsIn.Keys);
    }

    [Fact]
    public void A_trigger_that_shows_the_hidden_main_screen_triggers_once()
    {
        DueFrom(10016);
        // With the main screen hidden, the pass has to show it first, and showing it runs a pass
        // of its own inside the outer one.
        MainDlg.Close();
        Chain.UpdateNoviceGuide();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        // the nested pass of the showing did not trigger the guide a second time on its consumed queue
        // the guide's first step shows and its second waits
        Assert.Equal((100160u, 1), (GuideSystem.Instance.Prop_CurStepData!.Id, GuideSystem.Instance.QueuedSteps));
        // The engine waits about half a second before it looks for the step's control, so a target
        // can be expected after 0.6 seconds.
        _f.Host.StepSeconds(0.6f);
        Assert.NotNull(GuideSystem.Instance.Target);
    }

    /// <summary>
    /// The open performance screen makes both passes wait without a mask. Closing it lets the guide
    /// start with no further call to the chain.
    /// </summary>
    [Fact]
    public void A_talks_attribute_performance_left_up_holds_the_main_screens_guide_until_the_player_closes_it()
    {
        DueFrom(10016);
        var performance = ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();
        performance.ShowDlg(true);
        Chain.UpdateNoviceGuide();
        Chain.UpdateNoviceGuide();
        Assert.Equal("nothing", Outcome());
        Assert.False(GuideMaskTools.IsMaskShown);

        // The close button is pressed through its click event, since the release of the held
        // trigger hangs on the closing and not on a new pass.
        performance.CloseBtn.OnClick.Invoke();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>());
        Assert.Equal("trigger 10016", Outcome());
        // the guide's first step shows and its second waits
        Assert.Equal((100160u, 1), (GuideSystem.Instance.Prop_CurStepData!.Id, GuideSystem.Instance.QueuedSteps));
    }

    /// <summary>
    /// Follow-ups are keyed by the step id itself. Refreshing 100700, which is 10070 times ten,
    /// therefore runs nothing, while refreshing 10070 does.
    /// </summary>
    [Fact]
    public void A_refreshed_key_step_reaches_the_main_screen_which_runs_its_follow_up()
    {
        DueFrom(10016);
        GuideSystem.Instance.Refresh(100700, true);
        Assert.Empty(Chain.DicIsIn);
        GuideSystem.Instance.Refresh(10070 * 10, true);
        GuideFixture.Progress();
        // The map lists 10070 as unfinished before it is refreshed as finished, so the step
        // changes its state under the main screen's eyes.
        var map = new Dictionary<uint, bool> { [10070] = false, [100160] = false };
        GuideSystem.Instance.Init(map);
        GuideSystem.Instance.Refresh(10070, true);
        Assert.Equal([10070u], Chain.DicIsIn.Keys);
    }

    /// <summary>
    /// These steps lead from the main screen back into the prologue. The check that the main screen
    /// is shown beforehand is needed, as otherwise its absence afterwards would prove nothing.
    /// </summary>
    [Theory]
    [InlineData(10000u, 10055u)]
    [InlineData(10013u, 10061u)]
    [InlineData(10020u, 10064u)]
    [InlineData(10022u, 10007u)]
    [InlineData(10024u, 10008u)]
    [InlineData(10027u, 10009u)]
    [InlineData(10028u, 10010u)]
    [InlineData(10029u, 10011u)]
    [InlineData(10500u, 10006u)]
    public void A_key_step_of_the_prologue_closes_the_main_screen_and_opens_the_next_prologue_guide(uint step, uint guide)
    {
        DueFrom(10016);
        Assert.True(MainDlg.IsShown);
        Chain.TriggerNextGuide(step, true);
        Assert.False(MainDlg.IsShown);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
        Assert.Equal(guide, ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>().CurGuideId);
    }

    /// <summary>
    /// No talk group is loaded, so opening one fails with an error that carries its number, and
    /// that number reveals which talk was asked for. Step 10032 leads to talk 10034, whose group is
    /// 910034.
    /// </summary>
    [Theory]
    [InlineData(10032u, 10034u)]
    [InlineData(10037u, 10039u)]
    [InlineData(10047u, 10049u)]
    [InlineData(10070u, 10076u)]
    [InlineData(10085u, 10091u)]
    [InlineData(10113u, 10121u)]
    [InlineData(10124u, 10131u)]
    [InlineData(10141u, 10143u)]
    [InlineData(10200u, 10002u)]
    [InlineData(10300u, 10008u)]
    [InlineData(10401u, 10015u)]
    public void A_key_step_followed_by_a_talk_opens_that_talks_group(uint step, uint talk)
    {
        // every talk step of the chain with a group of its own (900000 + the step), none of them in the talk table
        uint[] talks = [10002, 10008, 10015, 10034, 10039, 10049, 10076, 10091, 10121, 10131, 10143];
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes(
            "引导步骤,对话组ID\n" + string.Concat(talks.Select(t => $"{t},{900000 + t}\n"))));
        DueFrom(10016);
        var log = _f.Log;

        Chain.TriggerNextGuide(step, true);

        // Other errors are filtered out, but the comparison is with a one-element list, so a
        // second talk opened by the same step would fail here.
        Assert.Equal(["没找到对话组 " + (900000 + talk)], log.Errors.Where(e => e.StartsWith("没找到对话组", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Covers what a login must not inherit: the busy flag, the record of follow-ups run, and a
    /// trigger held by a performance screen that was removed without being closed.
    /// </summary>
    [Fact]
    public void A_new_login_clears_the_busy_flag_and_the_held_trigger_and_each_follow_up_runs_again()
    {
        DueFrom(10055);
        Chain.UpdateNoviceGuide();
        Assert.Equal("follow-up 10200", Outcome());
        DueFrom(10061);
        Chain.UpdateNoviceGuide();
        // The first follow-up is still listed because both passes belong to the same login.
        Assert.Equal("follow-up 10200,10013; prologue 10061", Outcome());
        Chain.IsNovGuide = true;
        UserInfo.Instance.Clear();
        Assert.False(Chain.IsNovGuide);
        DueFrom(10055);
        Chain.UpdateNoviceGuide();
        Assert.Equal("follow-up 10200", Outcome());

        // a performance screen torn down unclosed at the log-out never gives its held trigger back
        UserInfo.Instance.Clear();
        UserInfo.Instance.Gender = emSexType.Female;
        DueFrom(10016);
        ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>().ShowDlg(true);
        Chain.UpdateNoviceGuide();
        // Removing the instance skips its closing, so nothing hands back the trigger it held. The
        // clearing that follows must drop that hold, or the last pass would wait for a screen that
        // no longer exists.
        ZRUIHelper.Instance.RemoveInstance<DialogPalacePerformance>();
        UserInfo.Instance.Clear();
        UserInfo.Instance.Gender = emSexType.Female;
        DueFrom(10016);
        Chain.UpdateNoviceGuide();
        Assert.Equal("trigger 10016", Outcome());
    }

    public static TheoryData<uint, bool> Closers => new()
    {
        // key step, the prologue closed too
        { 10032, true }, { 10200, true }, { 10401, true },
        { 10047, false }, { 10070, false }, { 10085, false }, { 10113, false }, { 10124, false }, { 10141, false },
    };

    [Theory]
    [MemberData(nameof(Closers))]
    public void A_follow_up_that_opens_a_talk_first_closes_the_main_screen_and_what_the_talk_must_not_sit_under(uint step, bool closesPrologue)
    {
        DueFrom(10016);
        // Prologue, face tutorial, main screen and mask are all brought up first, so that whatever
        // is missing afterwards was closed by the follow-up.
        NoviceGuideDlg.Start(10001, null);
        KneadFaceDlg.Show();
        Assert.True(GuideSystem.Instance.Trigger(10016, MainScreenFixture.Main));
        Assert.True(MainDlg.IsShown && GuideMaskTools.IsMaskShown);

        Chain.TriggerNextGuide(step, true);

        Assert.False(MainDlg.IsShown);
        Assert.Equal(!closesPrologue, ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
        // Of the steps listed, 10047 alone closes the face tutorial; the others leave it where it
        // was.
        Assert.Equal(step != 10047, ZRUIHelper.Instance.DialogVisible<DialogKneadFaceYINDAO>());
        // the officials' talk takes the guide off the screen
        Assert.Equal(step != 10141, GuideMaskTools.IsMaskShown);
    }

    public static TheoryData<uint, bool, string> BusyFlag => new()
    {
        // key step, busy before, what follows: the pass the forced main screen runs, or none while busy
        { 10065, true, "follow-up 10065; trigger 10016" },
        { 29002, true, "follow-up 29002; trigger 10016" },
        { 10100, false, "follow-up 10100" },
    };

    /// <summary>
    /// The order of flag and screen decides the result. Steps 10065 and 29002 lower the flag before
    /// the main screen shows, so the pass run by the showing triggers 10016. Step 10100 raises it
    /// first, and that pass does nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(BusyFlag))]
    public void The_draw_and_the_strength_steps_clear_the_busy_flag_and_the_maid_s_talk_sets_it_each_showing_the_main_screen(uint step, bool busy, string outcome)
    {
        DueFrom(10016);
        MainDlg.Close();
        Chain.IsNovGuide = busy;

        Chain.TriggerNextGuide(step, true);

        Assert.Equal((!busy, true), (Chain.IsNovGuide, MainDlg.IsShown));
        Assert.Equal(outcome, Outcome());
    }

    /// <summary>
    /// The second call must not send another battle start, which Assert.Single checks by allowing
    /// exactly one message 1/123.
    /// </summary>
    [Theory]
    [InlineData(10004u, 2000000u, TurnMainType.GuideOne)]
    [InlineData(10078u, 2200000u, TurnMainType.GuideTwo)]
    public void A_guide_battle_starts_once_at_home_and_the_return_continues_the_chain(uint step, uint battle, TurnMainType back)
    {
        DueFrom(10016);
        // This is a static value that outlives a test, so it is set to None to make the change by
        // the follow-up visible.
        CommonVariable.S_TurnMainType = TurnMainType.None;
        Chain.TriggerNextGuide(step, true);
        Chain.TriggerNextGuide(step, true);

        var start = Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (1, 123));
        // The message is read field by field, so these reads have to come before those of the
        // strings on the next line. The battle's number appears twice, followed by 1 and a byte 1.
        Assert.Equal((battle, battle, 1u, (byte)1), (start.ReadUint32(), start.ReadUint32(), start.ReadUint32(), start.ReadUint8()));
        Assert.Equal(("", "", "", "", (byte)0), (start.ReadString(), start.ReadString(), start.ReadString(), start.ReadString(), start.ReadUint8()));
        Assert.Equal(back, CommonVariable.S_TurnMainType);
        Assert.True(Chain.DicIsIn[step]);
    }

    /// <summary>
    /// The argument is a guide id, and the report carries the key step from its row: 10016 becomes
    /// 100160. Its second step, 100161, is not reported.
    /// </summary>
    [Fact]
    public void A_guide_s_key_step_is_reported_finished_and_a_guide_without_a_row_reports_nothing()
    {
        DueFrom(10016);
        Chain.FinishGuideKeyStep(10016);
        Chain.FinishGuideKeyStep(99999);
        Assert.Equal([(100160u, (byte)1)], Reports());
    }

    /// <summary>
    /// With 10056 due the footsteps play. With 10004 due 10056 is already finished, so the step is
    /// recorded as run and no prologue opens.
    /// </summary>
    [Theory]
    [InlineData(10056u, "follow-up 10007; prologue 10056")]
    [InlineData(10004u, "follow-up 10007")]
    public void The_first_battle_s_end_plays_the_footsteps_while_their_guide_is_due(uint due, string outcome)
    {
        DueFrom(due);
        Chain.TriggerNextGuide(10007, true);
        Assert.Equal(outcome, Outcome());
        // the footsteps' end goes on to nothing: the battle's hook goes on to the talk
        Assert.Null(ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>().CallBack);
    }

    /// <summary>
    /// The first call shows the footsteps whether or not it comes from the hook; the difference is
    /// the callback that leads on to the talk. The second call finds 10056 finished, and there the
    /// hook closes the prologue while the other caller leaves it open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_footsteps_scene_goes_on_to_the_battle_s_talk_only_from_the_battle_s_guide_hook(bool fromHook)
    {
        try
        {
            DueFrom(10056);
            // Any speed other than 1 would do here; it makes the reset to normal speed visible.
            Time.TimeScale = 2;
            Chain.FirstBattleOverGuideOne(fromHook);
            var prologue = ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>();
            Assert.Equal((true, 10056u, fromHook), (ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>(), prologue.CurGuideId, prologue.CallBack != null));
            Assert.Equal(1f, Time.TimeScale);

            // with the footsteps seen, the hook alone closes the prologue for the talk, at the game's own speed
            DueFrom(10004);
            Time.TimeScale = 2;
            Chain.FirstBattleOverGuideOne(fromHook);
            Assert.Equal(!fromHook, ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
            // Without the hook the second call leaves the speed untouched, so the 2 set just
            // before is still there.
            Assert.Equal(fromHook ? 1f : 2f, Time.TimeScale);
        }
        finally
        {
            // The time scale is static, so it is put back even when a check fails; otherwise later
            // tests would run at double speed.
            Time.TimeScale = 1;
        }
    }

    /// <summary>
    /// Guide 10014 is the one due, and the armed key step 100140 is its id times ten. The button
    /// has to sit inside the tutorial dialog to be reachable there.
    /// </summary>
    [Fact]
    public void The_face_tapping_tutorial_opens_with_the_skip_button_armed_for_its_guide()
    {
        DueFrom(10014);
        Chain.TriggerNextGuide(10044, true);
        var tutorial = ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogKneadFaceYINDAO>());
        var person = GuideMaskTools.CatOfficer!;
        Assert.Equal((100140u, tutorial.Transform), (person.ArmedCruxStep, person.SkipGuideBtn!.Transform.Parent));
    }

    [Fact]
    public void The_officials_talk_leaves_the_mask_alone_on_top_and_fully_clear()
    {
        DueFrom(10016);
        Chain.TriggerNextGuide(10147, true);
        Assert.Equal((true, 0f), (GuideMaskTools.IsMaskShown, GuideMaskTools.BlackMaskAlpha));
        var mask = GuideMaskTools.GuideObjDic!["GuideMask"].Transform;
        // The last child of a parent is drawn over its siblings, so the mask must have the highest
        // index. At alpha 0 it is invisible.
        Assert.Equal(mask.Parent!.ChildCount - 1, mask.GetSiblingIndex());
    }

    private static DialogCourtData Court => ZRDataSubjectManager.Instance.GetData<DialogCourtData>();

    /// <summary>
    /// The building dialog looks up its building in these tables, so they must be loaded before a
    /// follow-up opens it.
    /// </summary>
    private static void CourtTables()
    {
        ShippedTables.Load(CourtTableManager.Instance, "building_data");
        ShippedTables.Load(BuildingTypeTableManager.Instance, "build_type_data");
    }

    /// <summary>
    /// The building dialog is created hidden first, so its later visibility comes from the
    /// follow-up. Key step 100620 belongs to guide 10062, started on the opened building.
    /// </summary>
    [Fact]
    public void The_officials_talk_opens_the_edict_building_with_its_guide_on_it_and_the_examination_talk_hides_the_court()
    {
        CourtTables();
        DueFrom(10016);
        ZRUIHelper.Instance.GetInstance<DialogBuilding>().ShowDlg(false);
        Chain.TriggerNextGuide(10147, true);
        Assert.Equal((true, 1003u), (ZRUIHelper.Instance.DialogVisible<DialogBuilding>(), Court.CurrentBuildingID));
        Assert.Equal(100620u, GuideSystem.Instance.CurCruxStep);

        Chain.TriggerNextGuide(10141, true);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBuilding>());
        // Step 10141 has already run in this login and would be refused as a repeat. The reset
        // lets it run again, this time with the court on screen instead of the building.
        Chain.Reset();
        CourtScreens.Court.ShowDlg(true);
        Chain.TriggerNextGuide(10141, true);
        Assert.False(CourtScreens.CourtShown);
    }

    /// <summary>
    /// Two conditions must hold together: a grade of 0 or 1, and guide 20006 unfinished. The rows
    /// break one at a time, the third by grade 2 and the fourth by the finished key step 200060.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(0, true, false)]
    public void The_edict_building_key_step_opens_the_edict_building_below_the_second_grade_while_its_guide_is_due(byte grade, bool guideDone, bool opens)
    {
        CourtTables();
        uint[] guides = [.. RuleGuides, 20006];
        GuideFixture.Tables(guides.Select(g => (g * 10, "PickBtn1")), guides.Select(g => (g, (g * 10).ToString(), g * 10)));
        GuideFixture.Progress(guideDone ? [200060] : []);
        UserInfo.Instance.OfficialGrade = grade;
        ZRUIHelper.Instance.GetInstance<DialogBuilding>().ShowDlg(false);
        Chain.TriggerNextGuide(69007, true);
        Assert.Equal(opens, ZRUIHelper.Instance.DialogVisible<DialogBuilding>());
        if (opens) Assert.Equal(1003u, Court.CurrentBuildingID);
    }

    /// <summary>
    /// The merge row asks for 20 pieces of item 900001, so 20 is just enough and 19 is one short.
    /// The third row has enough pieces too, but an unfinished function guide goes first.
    /// </summary>
    [Theory]
    [InlineData(20u, false, "trigger 10051")]
    [InlineData(19u, false, "nothing")]
    [InlineData(20u, true, "trigger 10045")]
    public void With_no_function_guide_due_enough_pieces_for_an_unowned_card_start_the_compose_guide(uint pieces, bool functionDue, string outcome)
    {
        uint[] guides = [.. RuleGuides, 10051];
        GuideFixture.Tables(guides.Select(g => (g * 10, "PickBtn1")), guides.Select(g => (g, (g * 10).ToString(), g * 10)));
        // 10045 is left out of the finished guides when a function guide shall be due; 10051 is
        // not finished in any row.
        GuideFixture.Progress([.. RuleGuides.Where(g => !functionDue || g != 10045).Select(g => g * 10)]);
        // The card is taken from the manual list and not added to the player, so the merge row
        // refers to an existing card.
        uint card = RoleTableManager.Instance.GetManualList()[0].Id;
        MergeCardTableManager.Instance.Load("merge_cards_data", System.Text.Encoding.UTF8.GetBytes($"编号,名字,需要的碎片编号,需要的碎片数量\n{card},卡,900001,20\n"));
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "p", Id = 900001, Count = pieces }]);
        int sent = _f.Sent.Frames.Count;
        Chain.UpdateNoviceGuide();
        Assert.Equal(outcome, Outcome());
        // the main screen already shown is not shown again: its refresh requests stay unsent
        Assert.Equal(sent, _f.Sent.Frames.Count);
    }

    [Fact]
    public void The_tasks_guide_shuts_a_talk_left_open_before_it_starts_on_the_main_screen()
    {
        // One talk line in one group is the least that gives a talk to open. Its visibility is
        // checked before the pass, so that the closing can be credited to the guide.
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n"u8.ToArray());
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n10,1\n"u8.ToArray());
        DialogueHelper.OpenGuidanceDialogue(10, null, false);
        var talk = ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing!;
        Assert.True(talk.IsVisible);
        DueFrom(10016);
        Chain.UpdateNoviceGuide();
        Assert.Equal(("trigger 10016", false), (Outcome(), talk.IsVisible));
    }

    [Fact]
    public void With_every_guide_finished_the_prologue_never_opens()
    {
        GuideSystem.Instance.ResetAll();
        NoviceGuideDlg.Start(10001, null);
        // The dialog may not have been created at all, so its existence is asked before its
        // visibility.
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogNoviceGuide>() && ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
    }
}
