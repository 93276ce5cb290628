/*
 * Drives the guide engine on the real main screen: triggering a guide, waiting, finding and
 * lifting the target, taking the tap, reporting the key step and ending. The constructor loads
 * small step and guide tables, leaves the progress empty and collects the engine's Failed events,
 * so a test can tell a proper end from one caused by a missing control. The Trigger helper starts
 * a guide and steps the clock past the usual wait, while tests about the wait itself call the
 * engine directly. Later tests cover the queries on the current step, the skipping of cooking
 * steps and the officer's skip button.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>The step engine and its target finder on the real main screen, on the test clock.</summary>
public sealed class GuideEngineTests : IDisposable
{
    private readonly MainScreenFixture _f = new();
    /// <summary>
    /// Filled by the Failed event with the step and the control it looked for; the control is null
    /// when the step names none.
    /// </summary>
    private readonly List<(uint Step, string? Control)> _failed = new();

    public GuideEngineTests()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        // The first list pairs a step with its control, the second a guide with its step list and
        // key step. The key step need not be last: guide 30080 has the steps 30001 and 30002 with
        // 30001 as key step, and 30020 ends in the mask-keeping 27001.
        GuideFixture.Tables(
            [(30001, "PickBtn1"), (30002, "AlmanacBtn"), (30003, "NoSuchBtn"), (27001, "AlmanacBtn"), (10162, "PickBtn1"), (30004, "ReturnBtn"), (10065, "ReturnBtn"), (30005, ""),
             (10025, "AlmanacBtn"), (10154, "PickBtn1"), (30006, "PickBtn1"), (30007, "PickBtn1"), (30008, "PickBtn1")],
            [(30000, "30001,30002", 30002), (30010, "30003", 30003), (30020, "30001,27001", 30001), (30030, "10162", 10162), (30040, "30004,30001", 30001),
             (30050, "10065,30001", 30001), (30060, "30005", 30005), (30070, "30001,10025", 10025), (30080, "30001,30002", 30001), (30090, "10154,30002", 10154),
             (30110, "30006,30007,30008", 30008)]);
        GuideFixture.Progress();
        GuideSystem.Instance.Failed += (step, control) => _failed.Add((step, control));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// This short name hides the Engine namespace inside the class, which is why the log event
    /// further down is reached through global::Engine.
    /// </summary>
    private static GuideSystem Engine => GuideSystem.Instance;

    /// <summary>
    /// Fetched anew on each use from the shared dictionary, which must already be filled by the
    /// time a test asks for it.
    /// </summary>
    private static GameObject Mask => GuideMaskTools.GuideObjDic![GuideMaskTools.GuideMaskName];

    private static GameObject Control(string name) => MainScreenFixture.Main[name]!.GameObject;

    private List<(uint, byte)> Reports() => _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => (r.ReadUint32(), r.ReadUint8())).ToList();

    /// <summary>
    /// The 0.6 seconds cover the 0.5 second wait of an ordinary control. A control with a longer
    /// wait would not be found yet when this returns.
    /// </summary>
    private void Trigger(uint guide)
    {
        Assert.True(Engine.Trigger(guide, MainScreenFixture.Main));
        _f.Host.StepSeconds(0.6f);
    }

    [Fact]
    public void A_step_masks_the_screen_lifts_its_target_and_only_a_tap_on_it_goes_on_to_the_key_step()
    {
        Trigger(30000);
        var strong = MainScreenFixture.Main.Transform.FindDeep("PickBtn1")!.GameObject;
        Assert.Same(strong, Engine.Target);
        Assert.True(Mask.ActiveInHierarchy);
        Assert.Equal(0.5f, GuideMaskTools.BlackMaskAlpha);
        // The target gets a canvas of its own with a higher sorting order, which draws it above
        // the mask and lets it take the tap.
        Assert.Equal((true, 2), (strong.GetComponent<Canvas>()!.OverrideSorting, strong.GetComponent<Canvas>()!.SortingOrder));
        Assert.Same(strong.Transform.Parent, GuideMaskTools.GuideObjDic![GuideMaskTools.GuideCatClawsName].Transform.Parent);
        Assert.Equal("步骤30001", GuideMaskTools.CatOfficer!.GuideTalk!.Content);

        // a tap beside the target lands on the mask
        Assert.Same(Mask, UITest.ClickAt(_f.Host, UITest.CenterOf(Control("SettingBtn"))));
        Assert.Same(strong, UITest.Click(_f.Host, strong));
        // The added canvas is removed with the tap; left behind, it would keep the button above
        // later masks.
        Assert.Null(strong.GetComponent<Canvas>());
        // 30001 is not the key step of this guide, so passing it sends nothing.
        Assert.Empty(Reports());
        _f.Host.StepSeconds(0.6f);
        var almanac = Control("AlmanacBtn");
        Assert.Same(almanac, Engine.Target);

        UITest.Click(_f.Host, almanac);
        // The guide has ended with the first of these two taps, so the second must not add another
        // report.
        UITest.Click(_f.Host, almanac);
        Assert.Equal([(30002u, (byte)1)], Reports());
        Assert.False(Mask.ActiveSelf);
        Assert.Null(Engine.Prop_CurStepData);
        Assert.False(Engine.IsInGuide());
        Assert.Empty(_failed);
    }

    /// <summary>
    /// The gift is asked for while a step leads and again after the guide. The request must survive
    /// the refusal, since the second ShowPending gets no new data.
    /// </summary>
    [Fact]
    public void A_gift_pop_up_that_comes_during_a_step_waits_until_the_guide_is_done()
    {
        var gifts = ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();
        gifts.Reset();
        // Asks whether the dialog exists before asking whether it is visible, because it may not
        // have been created yet.
        bool Shown() => ZRUIHelper.Instance.ContainInstance<DialogPreferentialGifts>() && ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>();
        Trigger(30000);
        gifts.UpdatePerferentialGifts(true, false, 1, [false], [1u]);
        gifts.ShowPending(); // a main-screen show while the step still leads
        Assert.False(Shown());

        UITest.Click(_f.Host, MainScreenFixture.Main.Transform.FindDeep("PickBtn1")!.GameObject);
        _f.Host.StepSeconds(0.6f);
        UITest.Click(_f.Host, Control("AlmanacBtn"));
        Assert.False(Engine.IsInGuide());
        gifts.ShowPending();
        Assert.True(Shown());
    }

    public static TheoryData<uint, uint, byte, bool> Ends => new()
    {
        // guide, its key step as reported, the flag, whether the mask stays up after the last step
        { 30020, 30001, 1, true },   // last step 27001 keeps the mask
        { 30030, 10162, 0, false },  // the chapter step is reported unfinished
        { 30070, 10025, 1, true },   // the last step is the key step and keeps the mask
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_of_a_guide_reports_its_key_step_and_keeps_the_mask_only_after_a_mask_keeping_step(uint guide, uint key, byte flag, bool maskStays)
    {
        Trigger(guide);
        // Taps through the guide whatever its length. The loop ends when no step or no target is
        // left, or when a tap leaves the same step in place, which keeps a stuck guide from
        // looping forever.
        while (Engine.Target is { } target && Engine.Prop_CurStepData != null)
        {
            var step = Engine.Prop_CurStepData;
            UITest.Click(_f.Host, target);
            _f.Host.StepSeconds(0.6f);
            if (Engine.Prop_CurStepData == step) break;
        }
        // One report is expected per guide, also for 30020, whose key step 30001 comes before its
        // last step.
        Assert.Equal([(key, flag)], Reports());
        Assert.Equal(maskStays, Mask.ActiveSelf);
        Assert.False(GuideMaskTools.CatOfficer!.GuideScroll!.GameObject.ActiveInHierarchy);
        Assert.Empty(_failed);
    }

    [Theory]
    [InlineData(30080u, 30001u, false)] // the display goes while the next step waits
    [InlineData(30090u, 10154u, true)]  // a mask-keeping key step keeps the mask up
    public void A_key_step_before_the_end_is_reported_and_the_next_step_follows_it(uint guide, uint key, bool maskWhileWaiting)
    {
        Trigger(guide);
        UITest.Click(_f.Host, Engine.Target!);
        Assert.Equal([(key, (byte)1)], Reports());
        // Looked at right after the tap, before the clock moves, so it shows the mask during the
        // wait for the next step. Once that step is displayed, the mask is up in both cases.
        Assert.Equal(maskWhileWaiting, Mask.ActiveSelf);
        _f.Host.StepSeconds(0.6f);
        Assert.Same(Control("AlmanacBtn"), Engine.Target);
        Assert.True(Mask.ActiveSelf);
        Assert.Empty(_failed);
    }

    /// <summary>
    /// All three steps point at PickBtn1, so a tap handler left over from an earlier step would
    /// advance the guide twice. After two taps the third step must be showing and nothing may be
    /// reported yet.
    /// </summary>
    [Fact]
    public void Each_tap_goes_on_by_one_step_also_when_the_next_steps_point_at_the_same_control()
    {
        Trigger(30110);
        var pick = MainScreenFixture.Main.Transform.FindDeep("PickBtn1")!.GameObject;
        UITest.Click(_f.Host, pick);
        _f.Host.StepSeconds(0.6f);
        UITest.Click(_f.Host, pick);
        _f.Host.StepSeconds(0.6f);
        Assert.Equal(30008u, Engine.Prop_CurStepData!.Id);
        Assert.Empty(Reports());
        UITest.Click(_f.Host, pick);
        Assert.Equal([(30008u, (byte)1)], Reports());
    }

    [Theory]
    [InlineData("finish")]
    [InlineData("logout")]
    public void A_guide_stopped_while_its_step_waits_highlights_nothing_after_the_wait(string stop)
    {
        // The engine is called directly, without the helper's 0.6 seconds, so the stop falls into
        // the wait before the look-up.
        Assert.True(Engine.Trigger(30000, MainScreenFixture.Main));
        if (stop == "finish") Engine.FinishGuide();
        else Engine.ResetAll();
        // One second is well past the wait, so a look-up that had not been cancelled would have
        // lifted the button by now.
        _f.Host.StepSeconds(1);
        Assert.Null(Engine.Target);
        Assert.Null(MainScreenFixture.Main.Transform.FindDeep("PickBtn1")!.GameObject.GetComponent<Canvas>());
        Assert.Empty(_failed);
    }

    /// <summary>
    /// An empty map contains no unfinished guide, yet it must not count as all guides finished, nor
    /// may it drop the one step still queued.
    /// </summary>
    [Fact]
    public void An_empty_progress_map_during_a_guide_leaves_its_steps_to_come()
    {
        Trigger(30000);
        Engine.Init(new Dictionary<uint, bool>());
        Assert.Equal(1, Engine.QueuedSteps);
        Assert.False(UserInfo.Instance.GuideIsAllFinish);
        UITest.Click(_f.Host, Engine.Target!);
        _f.Host.StepSeconds(0.6f);
        Assert.Same(Control("AlmanacBtn"), Engine.Target);
    }

    [Fact]
    public void A_step_on_the_main_screen_folds_its_entrances_and_stops_its_region_grids()
    {
        var main = MainScreenFixture.Main.Prop_MainDlgManager;
        // Arrow, entrance grid, one entrance and the region grids are switched on first, so that
        // the step has something to fold and stop.
        main.Arrow!.SetActive(true);
        main.ChildFunctionEntranceGrid!.SetActive(true);
        var unfolded = main.DicMainEntrance.Values.First();
        unfolded.IsUnFold = true;
        main.EnableAllRegionGrid(true);
        Trigger(30000);
        Assert.Equal((false, false, false), (main.Arrow.ActiveSelf, main.ChildFunctionEntranceGrid.ActiveSelf, unfolded.IsUnFold));
        // Picks without a region grid are left out, since there is nothing to stop on them.
        Assert.All(main.DicPick.Values.Where(p => p.GridRegion != null), p => Assert.False(p.GridRegion!.Enabled));
    }

    [Fact]
    public void A_guide_ending_in_the_movie_talk_dialog_keeps_its_last_step_and_stays_in_guide()
    {
        var talk = new GameObject("DialogMovieTalk(Clone)", MainScreenFixture.Main.Transform.Parent).AddComponent<ZRUIDialogBase>();
        var next = new GameObject("TalkNextBtn", talk.Transform);
        next.AddComponent<Image>();
        next.AddComponent<Button>();
        GuideFixture.Tables([(30200, "TalkNextBtn")], [(30201, "30200", 30200)]);
        GuideFixture.Progress();
        Assert.True(Engine.Trigger(30201, talk));
        _f.Host.StepSeconds(0.6f);
        Assert.Same(next, Engine.Target);
        UITest.Click(_f.Host, next);
        Assert.Equal([(30200u, (byte)1)], Reports());
        // The key step has been reported and no step is queued, but here the current step and the
        // key step stay set, unlike at the end of other guides, where both are cleared.
        Assert.Equal((30200u, 30200u, true), (Engine.Prop_CurStepData?.Id ?? 0, Engine.CurCruxStep, Engine.IsInGuide()));
    }

    /// <summary>
    /// No clock step follows the trigger, so the target has not been looked up. The mask must
    /// already catch taps, or the player could leave the screen during the wait.
    /// </summary>
    [Fact]
    public void While_a_step_waits_for_its_control_the_mask_alone_is_up_and_takes_the_taps()
    {
        Assert.True(Engine.Trigger(30000, MainScreenFixture.Main));
        Assert.True(Mask.ActiveSelf);
        Assert.False(GuideMaskTools.GuideObjDic![GuideMaskTools.GuideCatClawsName].ActiveSelf);
        Assert.Same(Mask, UITest.ClickAt(_f.Host, UITest.CenterOf(Control("SettingBtn"))));
    }

    [Fact]
    public void A_guide_without_a_row_is_refused_and_logged()
    {
        Assert.False(Engine.Trigger(39999, MainScreenFixture.Main));
        // A refused guide leaves no half-started state: no key step and no current step.
        Assert.Equal((0u, (GuideStepDetailsTableData?)null), (Engine.CurCruxStep, Engine.Prop_CurStepData));
        Assert.Contains("未找到 ID == 39999 的此段引导步骤,请检查配置表!!!", _f.Log.Errors);
    }

    [Theory]
    [InlineData(30004u, false, false)] // the guide ends with the tap, its other steps dropped
    [InlineData(10066u, false, true)]  // ends, the mask kept up
    [InlineData(10065u, true, true)]   // goes on to the next step
    public void A_tap_on_the_top_bar_s_return_button_ends_the_guide_except_where_it_goes_on(uint step, bool goesOn, bool maskStays)
    {
        var bar = new GameObject("GuideProbeBar", MainScreenFixture.Main.Transform.Parent).AddComponent<ZRUIDialogBase>();
        var back = new GameObject("ReturnBtn", bar.Transform);
        back.AddComponent<Image>();
        back.AddComponent<Button>();
        // Hands the probe bar to the engine as the place where ReturnBtn is looked up. Without a
        // bar such a step fails, as the test on missing controls shows.
        Engine.PublicReset(bar);
        GuideFixture.Tables([(step, "ReturnBtn"), (30001, "PickBtn1")], [(30400, step + ",30001", 30001)]);
        GuideFixture.Progress();
        Trigger(30400);
        Assert.Same(back, Engine.Target);
        Assert.Same(back, UITest.Click(_f.Host, back));
        Assert.Equal(maskStays, Mask.ActiveSelf);
        _f.Host.StepSeconds(0.6f);
        if (goesOn) Assert.Equal((30001u, 30001u, true), (Engine.Prop_CurStepData!.Id, Engine.CurCruxStep, Engine.IsInGuide()));
        else Assert.Equal((null, 0u, false, back), (Engine.Prop_CurStepData, Engine.CurCruxStep, Engine.IsInGuide(), Engine.Target));
        // The key step 30001 comes second. It is either dropped with the guide or showing and not
        // yet tapped, so nothing is reported in any row.
        Assert.Empty(Reports());
        Assert.Empty(_failed);
    }

    [Fact]
    public void A_control_that_never_appears_ends_the_guide_after_eleven_looks_and_skips_its_key_step()
    {
        Assert.True(Engine.Trigger(30010, MainScreenFixture.Main));
        // The first look comes at the end of the half-second wait, and nine frames bring looks two
        // to ten. The single frame after them brings the eleventh, on which the engine gives up.
        _f.Host.StepSeconds(0.5f);
        _f.Host.StepFrames(9);
        Assert.Empty(_failed);
        _f.Host.StepFrames(1);
        Assert.Equal([(30003u, "NoSuchBtn")], _failed);
        // The key step is reported as finished although it was never shown, so the same missing
        // control does not hold up the player again.
        Assert.Equal([(30003u, (byte)1)], Reports());
        Assert.False(Mask.ActiveSelf);
        Assert.Contains(_f.Log.Errors, e => e.Contains("30003") && e.Contains("NoSuchBtn"));
        Assert.DoesNotContain(_f.Log.Errors, e => e.StartsWith("routine", StringComparison.Ordinal));
    }

    [Fact]
    public void A_control_that_appears_three_frames_late_is_found_on_the_fourth_look()
    {
        var almanac = Control("AlmanacBtn");
        almanac.SetActive(false);
        MainScreenFixture.Main.Prop_MainDlgManager.GameObject.SetActive(true);
        var probe = new GameObject("LateBtn", almanac.Transform.Parent);
        // The control exists from the start but is inactive, and the engine must not accept it in
        // that state. It is activated after three frames, well before the eleventh look.
        probe.SetActive(false);
        GuideFixture.Tables([(30100, "LateBtn")], [(30101, "30100", 30100)]);
        GuideFixture.Progress();
        Assert.True(Engine.Trigger(30101, MainScreenFixture.Main));
        _f.Host.StepSeconds(0.5f);
        _f.Host.StepFrames(3);
        probe.SetActive(true);
        _f.Host.StepFrames(2);
        Assert.Same(probe, Engine.Target);
        Assert.Empty(_failed);
    }

    [Fact]
    public void A_step_without_a_control_name_or_without_the_top_bar_ends_the_guide()
    {
        Trigger(30060);
        _f.Host.StepSeconds(1);
        // The empty control name from the table reaches the event as null.
        Assert.Equal([(30005u, (string?)null)], _failed);
        _failed.Clear();
        // Guide 30040 begins with ReturnBtn, and this test gives the engine no bar to look in. The
        // failing step is 30004, while the report names the guide's key step 30001.
        Trigger(30040);
        _f.Host.StepSeconds(1);
        Assert.Equal([(30004u, "ReturnBtn")], _failed);
        Assert.Equal([(30005u, (byte)1), (30001u, (byte)1)], Reports()); // each skipped once
        Assert.DoesNotContain(_f.Log.Errors, e => e.StartsWith("routine", StringComparison.Ordinal));
    }

    /// <summary>
    /// Steps are taken from a queue that a second trigger does not refill. Trigger still answers
    /// true, but no step shows, no mask remains and the key step is not reported again.
    /// </summary>
    [Fact]
    public void A_guide_triggered_again_in_one_login_finds_its_queue_consumed_and_ends_at_once()
    {
        Trigger(30000);
        UITest.Click(_f.Host, Engine.Target!);
        _f.Host.StepSeconds(0.6f);
        UITest.Click(_f.Host, Engine.Target!);
        Assert.Equal(0, Engine.QueuedSteps);
        Assert.True(Engine.Trigger(30000, MainScreenFixture.Main));
        Assert.Null(Engine.Prop_CurStepData);
        Assert.False(Engine.IsInGuide());
        _f.Host.StepSeconds(1);
        Assert.False(Mask.ActiveSelf);
        Assert.Equal([(30002u, (byte)1)], Reports());
        Assert.Empty(_failed);
    }

    [Fact]
    public void With_every_guide_finished_a_quest_s_guide_shows_nothing_and_shutting_it_logs_no_error()
    {
        var errors = new List<string>();
        // Just errors are collected; other log kinds are ignored.
        void Record(string m, string _, LogKind k) { if (k == LogKind.Error) errors.Add(m); }
        Engine.ResetAll();
        // These are the key steps of all guides in the constructor's table, so no guide is left to
        // run and Trigger answers false.
        GuideFixture.Progress(30002, 30003, 30001, 10162, 30005, 10025, 10154, 30008);
        global::Engine.Debug.LogMessageReceived += Record;
        try
        {
            Assert.False(Engine.Trigger(30000, MainScreenFixture.Main));
            _f.Host.StepSeconds(1);
            // the level-up dialog shuts the guide when it opens
            GuideMaskTools.ShutGuide();
        }
        finally { global::Engine.Debug.LogMessageReceived -= Record; }
        Assert.Empty(errors);
        Assert.Null(Engine.Target);
        Assert.Empty(_failed);
    }

    public static TheoryData<uint, string, bool, bool> Returns => new()
    {
        // current step, tapped object, IsNotNext, IsNotShutGuide
        { 30004, "ReturnBtn", true, false },
        { 10065, "ReturnBtn", false, true },
        { 42004, "ReturnBtn", false, true },
        { 58018, "ReturnBtn", false, false },
        { 30004, "SureBtn", false, false },
        { 27001, "AlmanacBtn", false, true },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void The_return_button_ends_the_guide_except_where_it_goes_on(uint step, string tapped, bool notNext, bool keepsMask)
    {
        // The step's own control is AlmanacBtn whatever the row says, because a step has to be
        // showing before the two queries can be asked.
        GuideFixture.Tables([(step, "AlmanacBtn")], [(40000, step.ToString(), step)]);
        GuideFixture.Progress();
        Trigger(40000);
        Assert.Equal(step, Engine.Prop_CurStepData!.Id);
        // IsNotNext receives a fresh object that has just a name, so its answer rests on that name
        // together with the current step. The same ReturnBtn gives true at step 30004 and false at
        // 58018.
        Assert.Equal((notNext, keepsMask), (Engine.IsNotNext(new GameObject(tapped)), Engine.IsNotShutGuide()));
    }

    /// <summary>
    /// The edict query depends on the player's level, 12 giving false and 7 giving true, whereas
    /// the line-up query answers true with no guide to advance.
    /// </summary>
    [Fact]
    public void With_no_step_shown_the_queries_answer_as_no_guide_runs()
    {
        var g = Engine;
        UserInfo.Instance.dwUserLevel = 12;
        Assert.Equal((false, false, 0, true, true), (g.IsInGuide(), g.IsShowEdict(), g.IsBuildingNpcGuide(), g.IsInTaskReceiveRewardGuide(), g.GuideEmbattle(EmbattlePositionType.One)));
        UserInfo.Instance.dwUserLevel = 7;
        Assert.True(g.IsShowEdict());
    }

    /// <summary>
    /// The wait depends mainly on the control's name, but the step can override it:
    /// GuideDialogBattleOverBtn waits 3.2 seconds at step 10085 and 4.5 otherwise, and SureBtn 0.3
    /// at step 27002 and 0.6 otherwise. Unlisted names get 0.5.
    /// </summary>
    public static TheoryData<string, uint, float> Delays => new()
    {
        { "OilBtn", 1, 5f }, { "EatFoodBtn", 1, 2f }, { "MainList", 1, 1.15f }, { "ManualList", 1, 2.5f }, { "FriendList", 1, 1.6f },
        { "LevelRewardView", 1, 0.6f }, { "SureBtn", 1, 0.6f }, { "RoleBtn", 1, 0.55f }, { "ChapterList", 1, 0.8f },
        { "GuideDialogBattleOverBtn", 10085, 3.2f }, { "GuideDialogBattleOverBtn", 1, 4.5f }, { "GuideDialogRewardBtn", 1, 1.5f }, { "AnyBtn", 1, 0.5f },
        { "SaltBtn", 1, 5f }, { "ListViewOfficialRank", 1, 1.15f }, { "GuideDialogCompanionImg", 1, 1.15f }, { "CardNextBtn", 1, 1.15f },
        { "AdventureList", 1, 1.15f }, { "GoodFriendListView", 1, 1.15f }, { "QinganListView", 1, 1.15f },
        { "GuideDialogOfficialImperialEdictBtn", 1, 2.5f }, { "", 1, 0.5f },
        { "SureBtn", 27002, 0.3f },  // the shipped constant 11015
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void A_step_waits_by_its_control_before_the_look_up(string control, uint step, float delay) =>
        Assert.Equal(delay, GuideSystem.StepDelay(new GuideStepDetailsTableData { Id = step, ControlUiName = control }).Delay);

    /// <summary>
    /// Of 13 steps, 12 are queued once the first shows; nine are dropped and the tap takes one,
    /// which leaves 2. Of 5 steps, 4 are queued, two are dropped and the tap leaves 1. With 2 steps
    /// the single queued one stays untouched.
    /// </summary>
    [Theory]
    [InlineData(13, 60004u, 2)] // 9 dropped, then the tap shows the next
    [InlineData(5, 60004u, 1)]  // 2 dropped
    [InlineData(3, 60004u, 1)]  // none dropped, the tap taken
    [InlineData(2, 60004u, 1)]  // one step to come: no skip
    [InlineData(13, 60005u, 12)] // not the cooking guide
    public void The_cooking_skip_drops_queued_steps_down_to_two_at_most_nine(int steps, uint key, int queuedAfter)
    {
        // The ids run upwards from 60001. The guide is recognised by its key step, which need not
        // be among its steps: the two-step guide still has 60004 as key.
        var ids = Enumerable.Range(60001, steps).Select(i => (uint)i).ToArray();
        GuideFixture.Tables(ids.Select(i => (i, "AlmanacBtn")), [(60000, string.Join(",", ids), key)]);
        GuideFixture.Progress();
        Trigger(60000);
        Assert.Equal(steps - 1, Engine.QueuedSteps);
        Engine.SkipCookingGuide();
        Assert.Equal(queuedAfter, Engine.QueuedSteps);
    }

    [Theory]
    [InlineData("line-up first place", false, true)]
    [InlineData("skin drop", false, true)]
    [InlineData("skin drop", true, false)] // the skin guide's key step is finished
    public void A_line_up_placement_or_a_skin_drop_takes_the_tap_on_the_target(string action, bool skinGuideDone, bool taken)
    {
        // Guide 10021 with key step 30009 is there for the skin drop, which looks at whether that
        // guide is finished.
        GuideFixture.Tables([(10068, "PickBtn1"), (30002, "AlmanacBtn"), (30009, "AlmanacBtn")], [(30300, "10068,30002", 30002), (10021, "30009", 30009)]);
        if (skinGuideDone) GuideFixture.Progress(30009);
        else GuideFixture.Progress();
        Trigger(30300);
        Assert.Equal("PickBtn1", Engine.Target!.Name);
        bool answer = action == "skin drop" ? Engine.GuideDropChangeSkin() : Engine.GuideEmbattle(EmbattlePositionType.One);
        _f.Host.StepSeconds(0.6f);
        // A skin drop answers whether it took the tap, and the step moves on to 30002 just in that
        // case. The line-up placement answers true here.
        Assert.Equal((action != "skin drop" || taken, taken ? 30002u : 10068u), (answer, Engine.Prop_CurStepData!.Id));
    }

    [Fact]
    public void The_main_screen_teardown_gives_the_skip_button_back_to_the_officer()
    {
        var person = GuideMaskTools.CatOfficer!;
        // Arming moves the button under the main screen, long before its 20 seconds are over. It
        // must leave again before that screen is destroyed, or it would be destroyed along with
        // it.
        person.SetSkipGuide(30002, 20000, null, MainScreenFixture.Main.Transform);
        Assert.Same(MainScreenFixture.Main.Transform, person.SkipGuideBtn!.Transform.Parent);
        MainScreenFixture.Main.OnDestory();
        Assert.Same(person.Transform, person.SkipGuideBtn.Transform.Parent);
        Assert.False(person.SkipGuideBtn.IsDestroyed);
    }

    /// <summary>
    /// The delay is given in milliseconds, so the button is still hidden at 19.9 seconds and shown
    /// at 20.1. The second arming replaces the key step of the first, and the press reports 30003
    /// alone.
    /// </summary>
    [Fact]
    public void The_skip_button_shows_once_after_its_delay_and_a_press_skips_the_last_armed_key_step_only()
    {
        var person = GuideMaskTools.CatOfficer!;
        var over = MainScreenFixture.Main.Transform;
        person.SetSkipGuide(30002, 20000, null, over);
        person.SetSkipGuide(30003, 20000, null, over);
        _f.Host.StepSeconds(19.9f);
        Assert.False(person.IsSkipShown);
        _f.Host.StepSeconds(0.2f);
        Assert.True(person.IsSkipShown);
        UITest.Click(_f.Host, person.SkipGuideBtn!.GameObject);
        _f.Host.StepSeconds(0.5f);
        Assert.Equal([(30003u, (byte)1)], Reports());
        Assert.False(person.IsSkipShown);
        Assert.Equal(0u, person.ArmedCruxStep);
        // Waits longer than a full delay to show that neither arming left a timer that would bring
        // the button back.
        _f.Host.StepSeconds(21);
        Assert.False(person.IsSkipShown);
        // A delay of 0 shows the button within the call, without any step of the clock.
        person.SetSkipGuide(30002, 0, null, over);
        Assert.True(person.IsSkipShown);
    }

    [Fact]
    public void Skipping_at_the_first_promotion_asks_for_the_first_post_before_it_reports_the_skip()
    {
        GuideMaskTools.CatOfficer!.OnSkipGuideClick(10154);
        // Keeps just the two message kinds of interest, in the order sent, so that the comparison
        // checks their sequence as well as their number.
        var sent = _f.Sent.Readers.Select(r => (r.BigId, r.SmallId)).Where(p => p is (31, 15) or (1, 600)).ToList();
        Assert.Equal([(31, 15), (1, 600)], sent);
        // The request for the post carries no data beyond its two ids.
        Assert.Equal(0, _f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (31, 15)).Remaining);
    }

    [Fact]
    public void Skipping_the_first_battle_end_while_no_combat_is_over_only_reports_and_brings_the_button_back()
    {
        var person = GuideMaskTools.CatOfficer!;
        person.SetSkipGuide(10300, 0, null, MainScreenFixture.Main.Transform);
        person.OnSkipGuideClick(10300);
        Assert.Equal([(10300u, (byte)1)], Reports());
        // No battle start may be sent here; the skip comes down to the report and the return of
        // the button to the officer.
        Assert.Equal(0, _f.Count(1, 123));
        Assert.Same(person.Transform, person.SkipGuideBtn!.Transform.Parent);
    }

    [Fact]
    public void Skipping_the_level_battle_on_the_main_scene_starts_the_guide_battle_then_reports()
    {
        // Cleared because the value is static and the skip is expected to set it to Level.
        CommonVariable.S_TurnMainType = TurnMainType.None;
        GuideMaskTools.CatOfficer!.OnSkipGuideClick(29005);
        var start = _f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (1, 123));
        // The fields are read in the order they were written, with the same layout as the chain's
        // guide battles, except that the first two numbers differ here.
        Assert.Equal((10000u, 100000u, 1u, (byte)1), (start.ReadUint32(), start.ReadUint32(), start.ReadUint32(), start.ReadUint8()));
        Assert.Equal(("", "", "", "", (byte)0), (start.ReadString(), start.ReadString(), start.ReadString(), start.ReadString(), start.ReadUint8()));
        Assert.Equal(TurnMainType.Level, CommonVariable.S_TurnMainType);
        Assert.Equal([(29005u, (byte)1)], Reports());
    }

    /// <summary>
    /// Calls the click handler directly with a valid step, so the missing report is due to the
    /// player's sex and not to an unarmed button.
    /// </summary>
    [Fact]
    public void A_player_of_neither_sex_skips_nothing()
    {
        UserInfo.Instance.Gender = emSexType.None;
        GuideMaskTools.CatOfficer!.OnSkipGuideClick(30002);
        Assert.Empty(Reports());
    }
}
