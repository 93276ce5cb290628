/*
 * Drives the building dialog over the main scene and checks what it puts on screen: figures,
 * plates, red dots, tips and the dialogs that open or close around it. The constructor reloads
 * four tables from the shipped csv data before it takes the dialog, so building numbers and NPC
 * texts come from those rows. A typical test calls ShowDlgBuilding, taps a slot or hands over a
 * function id, then steps the host until the delayed result appears. Tables, guides, tips and user
 * info live in static instances, so tests set the state they depend on and Dispose resets the
 * guides.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.MainCity.Court;

/// <summary>The building dialog over the main scene with the shipped court tables: its slots, NPC taps, the official guide reports and promotion results.</summary>
public sealed class BuildingDialogTests : IDisposable
{
    /// <summary>
    /// Level 29 is one below the level 30 that slot 2 of building 1012 asks for, and it equals the
    /// level in the guide row 1,29,10090 loaded below.
    /// </summary>
    private readonly MainScreenFixture _f = new(level: 29);
    private readonly DialogBuilding _building;
    private readonly DialogCourtData _court = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();

    public BuildingDialogTests()
    {
        // These tables are static instances that other tests fill with their own rows
        // (CourtDataTests loads a few lines into building_data and build_type_data), so each one
        // is cleared before the shipped csv goes in.
        foreach (var (table, name) in new (IConfigTable, string)[]
            { (CourtTableManager.Instance, "building_data"), (BuildingTypeTableManager.Instance, "build_type_data"), (SkeletonAnimTableManager.Instance, "skeleton_anim_data_table"),
              (OfficialPromoteTableManager.Instance, "guanpin_promote_data") })
        {
            table.ClearTable();
            table.Load(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
        }
        // Taken after the tables are loaded, so whatever the dialog reads from them is already the
        // shipped data.
        _building = ZRUIHelper.Instance.GetInstance<DialogBuilding>();
    }

    /// <summary>
    /// A guide triggered by a test lives in a static instance and would outlast it; it is reset
    /// while the fixture's scene still stands.
    /// </summary>
    public void Dispose()
    {
        GuideSystem.Instance.ResetAll();
        _f.Dispose();
    }

    private bool Shown<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.DialogVisible<T>();

    /// <summary>
    /// Slots are counted from 1 as in the button names, so Slot(2) is list index 1; a building has
    /// slots 1 to 4.
    /// </summary>
    private DialogBuilding.NPCComponent Slot(int n) => _building.NPCComponentList[n - 1];

    /// <summary>
    /// Presses without stepping the host: a function that opens after the punch is not open yet
    /// when this returns, so callers wait with StepUntil.
    /// </summary>
    private void Tap(int n) => Slot(n).NPCButton.Press();

    [Fact]
    public void A_building_lays_out_its_npcs_and_hides_the_empty_slots()
    {
        _building.ShowDlgBuilding(1005);
        Assert.Equal(1005u, _court.CurrentBuildingID);
        // Building 1005 fills two of the four slots; the other two must be inactive, not just
        // blank.
        Assert.Equal([true, true, false, false], _building.NPCComponentList.Select(s => s.NPC.GameObject.ActiveSelf));
        Assert.Equal(("伴侣", "秦姑姑"), (Slot(1).NPCTitleText.Content, Slot(1).NPCNameText.Content));
        Assert.Equal(new System.Numerics.Vector3(-320, -60, 0), Slot(1).NPC.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(0.7f, 0.7f, 1f), Slot(2).NPCTitleBgImage.Transform.LocalScale);
        Assert.False(_building.OfficialImage.GameObject.ActiveSelf);

        // Shown over 1005 without a hide in between, so slots 3 and 4, switched off a moment ago,
        // have to be switched on again.
        _building.ShowDlgBuilding(1003);
        Assert.All(_building.NPCComponentList, s => Assert.True(s.NPC.GameObject.ActiveSelf));
        Assert.True(_building.OfficialImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_show_builds_no_second_figure_and_a_hide_destroys_them()
    {
        _building.ShowDlgBuilding(1006);
        // A repeated show with no hide before it: one child per figure holder proves that the
        // first figure was kept or replaced, not doubled.
        _building.ShowDlg(true);
        Assert.All(_building.NPCComponentList, s => Assert.Equal(1, s.NPCImage.Transform.ChildCount));
        Assert.Equal("ClonedragonParent", Slot(1).NPCImage.Transform.GetChild(0).Name);
        // The hide has to empty the holders; otherwise the next show would find old figures in
        // them.
        _building.ShowDlg(false);
        Assert.All(_building.NPCComponentList, s => Assert.Equal(0, s.NPCImage.Transform.ChildCount));
    }

    /// <summary>A guide step on slot 2 moves that slot's figure and plates under its button; after it they go back with scales 1, 0.7, 1.</summary>
    [Fact]
    public void A_guided_slot_lifts_its_parts_onto_its_button_and_they_return_after_the_guide()
    {
        // Makes a guide 10090 whose step 35001 points at NPCButton2, the button of slot 2.
        Guide.GuideFixture.Tables([(35001, "NPCButton2")], [(10090, "35001", 35001)]);
        AllFunctionOpenTableManager.Instance.Load("lvUp_open", Encoding.UTF8.GetBytes("编号,等级,新手引导ID\n1,29,10090\n"));
        Guide.GuideFixture.Progress();
        // Triggered before the building is shown, so the guide is already running when the slots
        // are laid out.
        Assert.True(GuideSystem.Instance.Trigger(10090, _building));
        _building.ShowDlgBuilding(1006);
        var two = Slot(2);
        Assert.All(new[] { two.NPCImage.Transform, two.NPCTitleBgImage.Transform, two.NPCNameBgImage.Transform }, t => Assert.Same(two.NPCButton.Transform, t.Parent));
        // Slot 1 is the counterpart: a slot the guide does not point at keeps its figure under its
        // own NPC node.
        Assert.Same(Slot(1).NPC.Transform, Slot(1).NPCImage.Transform.Parent);

        // A deliberately wrong scale: the 0.7 expected below can then come only from the return to
        // the slot, not from a value that was never touched.
        two.NPCTitleBgImage.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        GuideSystem.Instance.ResetAll();
        // The guide is ended first and the layer refreshed after it; the parents and scales are
        // checked once both have run.
        _building.RefreshNpcLayer();
        Assert.All(new[] { two.NPCImage.Transform, two.NPCTitleBgImage.Transform, two.NPCNameBgImage.Transform }, t => Assert.Same(two.NPC.Transform, t.Parent));
        Assert.Equal((System.Numerics.Vector3.One, new System.Numerics.Vector3(0.7f, 0.7f, 1f), System.Numerics.Vector3.One),
            (two.NPCImage.Transform.LocalScale, two.NPCTitleBgImage.Transform.LocalScale, two.NPCNameBgImage.Transform.LocalScale));
    }

    [Fact]
    public void A_tap_opens_the_function_after_the_punch_and_a_second_slot_tapped_meanwhile_does_nothing()
    {
        _building.ShowDlgBuilding(1006);
        Tap(1);
        // Pressed in the same frame as slot 1, while that click is still pending, so it must be
        // dropped: its DialogVIP stays shut even after the bag has opened.
        Tap(2);
        // No frame has run since the taps, so the punch cannot have finished and nothing may be
        // open.
        Assert.False(Shown<DialogBag>());
        Assert.True(_f.Host.StepUntil(() => Shown<DialogBag>(), 30));
        Assert.False(Shown<DialogVIP>());
        Assert.False(Shown<DialogBuilding>());
        // Zero means that no click is pending; a number left here would keep later taps from
        // working.
        Assert.Equal(0u, _building.CurrentClickNPC);
    }

    [Fact]
    public void A_locked_function_tips_its_level_after_a_short_punch_and_the_next_tap_works()
    {
        _building.ShowDlgBuilding(1012);
        Tap(2);
        // The player is level 29 and the function opens at 30. The tip has to come within 10
        // steps, against the 30 allowed for a dialog to open.
        Assert.True(_f.Host.StepUntil(() => TipManager.Instance.Shown.Contains("当前功能在30级开放"), 10));
        Assert.False(Shown<DialogIimperialExamination>());
        Assert.Equal(0u, _building.CurrentClickNPC);
        // Slot 3 gets up to 40 steps to become interactable again, so the tap below tests the
        // freed click and not the tail of the punch.
        _f.Host.StepUntil(() => Slot(3).NPCButton.IsInteractable(), 40);
        Tap(3);
        Assert.True(_f.Host.StepUntil(() => Shown<DialogAppointMain>(), 30));
    }

    [Fact]
    public void The_arena_opens_from_the_building_and_the_court_map_hides_both()
    {
        _building.ShowDlgBuilding(1012);
        Tap(1);
        Assert.True(_f.Host.StepUntil(() => Shown<DialogArena>(), 30));
        Assert.False(Shown<DialogBuilding>()); // the arena's own first-layer record hides what was open

        // Called directly instead of through a tap, so there is no punch to wait for and the court
        // map (10022) must be shown on return.
        _building.OnNPCButtonClickSwitchDialog(10022);
        Assert.True(Shown<DialogCourt>());
        Assert.False(Shown<DialogBuilding>());
    }

    /// <summary>The building's own list: these hide the building before their dialog, the official posts open over it (the arena's own record hides it), the rest are refused.</summary>
    [Theory]
    [InlineData(0u, false, false)]
    [InlineData(10000u, false, false)]
    [InlineData(10001u, false, false)]
    [InlineData(10069u, false, false)]
    [InlineData(10067u, false, false)]
    [InlineData(10020u, false, false)]
    [InlineData(10029u, true, false)]
    [InlineData(10041u, true, true)]
    [InlineData(10054u, true, true)]
    public void The_npc_allow_list(uint function, bool buildingStays, bool refused)
    {
        // Two cases look alike on screen, so the log tells them apart: 10029 keeps the building
        // and logs nothing, while 10041 and 10054 keep it because they are refused. The ids 0 and
        // 10000 hide it without an error.
        _building.ShowDlgBuilding(1006);
        _building.OnNPCButtonClickSwitchDialog(function);
        Assert.Equal(buildingStays, Shown<DialogBuilding>());
        Assert.Equal(refused, _f.Log.Errors.Contains("Error,please check FuntionType"));
    }

    /// <summary>A function outside the building's list is logged and changes nothing; one without a function row tips and frees the click.</summary>
    [Fact]
    public void Unknown_functions_never_open_or_block()
    {
        _building.ShowDlgBuilding(1006);
        // The court's own dispatch does open DialogGarden for 10041, so the refusal here comes
        // from the building's list and not from a missing entrance.
        _building.OnNPCButtonClickSwitchDialog(10041);
        Assert.True(Shown<DialogBuilding>());
        Assert.False(Shown<DialogGarden>());
        Assert.Contains("Error,please check FuntionType", _f.Log.Errors);

        // 10003 is the function behind slot 2 of building 1006; without its row the tap gives the
        // tip at once, with no step of the host.
        FunctionEntranceTableManager.Instance.ObjectsSet.Remove(10003);
        Tap(2);
        Assert.Equal("当前功能未开放", TipManager.Instance.Shown[^1]);
        Assert.Equal(0u, _building.CurrentClickNPC);
        // The failed tap must not hold the click: slot 1 still opens its bag.
        Tap(1);
        Assert.True(_f.Host.StepUntil(() => Shown<DialogBag>(), 30));
    }

    [Fact]
    public void The_red_dot_of_slot_one_follows_the_event_in_building_1004_only()
    {
        _court.RefreshCourtRedDotInfo(new() { [CourtRedDotType.HAREMFIGHTEVENT] = true });
        _building.ShowDlgBuilding(1004);
        Assert.True(Slot(1).NPCRedDotImage.GameObject.ActiveSelf);
        // The flag is cleared while the building is open, and the dot is checked after the next
        // show.
        _court.RefreshCourtRedDotInfo(new() { [CourtRedDotType.HAREMFIGHTEVENT] = false });
        _building.ShowDlg(true);
        Assert.False(Slot(1).NPCRedDotImage.GameObject.ActiveSelf);
        // Switched on again before the move to 1012, so the hidden dot there is owed to the
        // building and not to the flag.
        _court.RefreshCourtRedDotInfo(new() { [CourtRedDotType.HAREMFIGHTEVENT] = true });
        _building.ShowDlgBuilding(1012);
        Assert.False(Slot(1).NPCRedDotImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_official_building_reports_both_guides_finished_from_grade_two()
    {
        GuideStepTableManager.Instance.ClearTable();
        // Two rows with key steps 20050 and 20060, both open from level 15 and so within reach of
        // the level 29 player. The grade is then the one thing that changes between the two shows.
        GuideStepTableManager.Instance.Load("xsyd_data", Encoding.UTF8.GetBytes("编号,关键点,开放等级\n20005,20050,15\n20006,20060,15\n"));
        _f.Sent.Clear();
        UserInfo.Instance.OfficialGrade = 1;
        _building.ShowDlgBuilding(1003);
        // Message 1/600 carries guide progress; at grade 1 showing the building must send none.
        Assert.Equal(0, _f.Count(1, 600));
        UserInfo.Instance.OfficialGrade = 2;
        _building.ShowDlgBuilding(1003);
        // Read back from the sent bytes, so key step, finished flag and order are compared, not
        // just the number of messages.
        var reports = _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => GuideProgressMessage.Request.Read(r));
        Assert.Equal([new GuideProgressMessage.Request(20050, true), new GuideProgressMessage.Request(20060, true)], reports);

        // a key step already finished is not reported again
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [20050] = true, [20060] = false });
        // Drops the two reports of the grade 2 show, so what is read below belongs to the next
        // show.
        _f.Sent.Clear();
        _building.ShowDlgBuilding(1003);
        Assert.Equal([new GuideProgressMessage.Request(20060, true)], _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => GuideProgressMessage.Request.Read(r)));
    }

    [Fact]
    public void Below_grade_two_the_official_building_plays_its_guide_talk_whose_end_reports_the_key_step_and_shows_the_building_again()
    {
        foreach (var (table, name) in new (IConfigTable, string)[]
                 { (GuideStepDetailsTableManager.Instance, "ydbz_data"), (GuideStepTableManager.Instance, "xsyd_data"), (TalkGroupTableManager.Instance, "talk_group_data"), (TalkTableManager.Instance, "talk_data") })
        {
            table.ClearTable();
            table.Load(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
        }
        // Both key steps are marked unfinished, so the talk of 20050 is still due when the
        // building is shown.
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [20050] = false, [20060] = false });
        (UserInfo.Instance.OfficialGrade, UserInfo.Instance.Gender) = (1, emSexType.Female);
        _f.Sent.Clear();
        _building.ShowDlgBuilding(1003);
        var talk = (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();
        Assert.True(_f.Host.StepUntil(() => talk.IsVisible, 30), "no guide talk");
        Assert.Equal([2005001u, 2005002u], talk.Lines);
        // Ends the talk directly instead of tapping through its two lines.
        talk.EndDialogue();
        Assert.True(_f.Host.StepUntil(() => _f.Count(1, 600) > 0, 600), "no key step reported");
        // The first report alone is compared: it has to be key step 20050, the one this talk
        // belongs to.
        Assert.Equal(new GuideProgressMessage.Request(20050, true), _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => GuideProgressMessage.Request.Read(r)).First());
        // the talk hid the building; its end brings it back with its figures (the player is not left on an empty page)
        Assert.True(_f.Host.StepUntil(() => _building.GameObject.ActiveInHierarchy, 60), "the building stays hidden after the talk");
        Assert.Equal(1003u, ZRDataSubjectManager.Instance.GetData<DialogCourtData>().CurrentBuildingID);
    }

    [Fact]
    public void A_failed_promotion_tips_and_a_won_one_shows_the_edict_and_marks_the_post()
    {
        _building.ShowDlgBuilding(1003);
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        // A bare row with just the fields this test reads; its post 1002 equals the challenged
        // post set below, which is how the result finds the row to mark.
        var row = new GameObject("Row").AddComponent<DialogOfficialAdvancement.ListViewLowOfficialItem>();
        (row.m_CurrentCofficialId, row.m_PassBtn, row.m_EnrollIcon) = (1002, new GameObject("Pass").AddComponent<Button>(), new GameObject("Enroll").AddComponent<Image>());
        // Off at the start, so the active icon at the end can come only from the won promotion.
        row.m_EnrollIcon.GameObject.SetActive(false);
        ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancement>().officalPassbList.Add(row);
        rank.curChallengeOfficialID = 1002;

        // The loss comes through BattleResult and must leave the edict shut; the win below comes
        // through PromoteResult and opens it for post 1002.
        rank.BattleResult(em_promoteResult.FAILURE);
        Assert.Equal("晋升失败，小主请再接再厉！", TipManager.Instance.Shown[^1]);
        Assert.False(Shown<DialogOfficialWordOfEmperor>());

        rank.PromoteResult(em_promoteResult.SUCCEED);
        Assert.Equal((true, 1002u), (Shown<DialogOfficialWordOfEmperor>(), ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>().m_CurrentOfficialId));
        Assert.Equal((false, true), (row.m_PassBtn.GameObject.ActiveSelf, row.m_EnrollIcon.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_top_bar_hides_its_money_in_a_building_only()
    {
        var money = ZRUIHelper.Instance.GetInstance<DialogPublicUI>().money.GameObject;
        _building.ShowDlgBuilding(1006);
        Assert.False(money.ActiveSelf);
        // Leaving for the court map has to bring the money back, or it would stay hidden on every
        // later screen that relies on it.
        ZRUIHelper.Instance.GetInstance<DialogCourt>().ShowDlg(true);
        Assert.True(money.ActiveSelf);
    }

    [Fact]
    public void Its_observers_go_with_it()
    {
        // The dialog watches two data types; both registrations must go along with its instance,
        // or the data would go on notifying a destroyed dialog.
        _building.OnDestory();
        Assert.False(ZRDataSubjectManager.Instance.HasObserver(ZRDataType.OFFICIALRANK, _building));
        Assert.False(ZRDataSubjectManager.Instance.HasObserver(ZRDataType.FLOWERPRESENT, _building));
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogBuilding>());
    }

    /// <summary>The real return road: after an arena battle from the court the player is back in building 1012 with the arena's challenge over it; after a promotion battle in building 1003 with the result handed on again.</summary>
    [Fact]
    public void Returns_from_battles_land_in_their_buildings()
    {
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // BackMain reads this value to decide where the player lands, so it is set before each
        // call.
        CommonVariable.S_TurnMainType = TurnMainType.CourtArena;
        main.BackMain();
        Assert.Equal(1012u, _court.CurrentBuildingID);
        Assert.True(Shown<DialogArena>());
        Assert.False(Shown<DialogMain>());

        // The result and the post are set before BackMain, which hands them on. The number 1003
        // plays two parts here: the challenged post and the building returned to.
        var rank = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        (rank.promoteResult, rank.curChallengeOfficialID) = (em_promoteResult.SUCCEED, 1003);
        CommonVariable.S_TurnMainType = TurnMainType.Official;
        main.BackMain();
        Assert.True(Shown<DialogBuilding>() || Shown<DialogOfficialWordOfEmperor>());
        Assert.Equal(1003u, _court.CurrentBuildingID);
        Assert.Equal((true, 1003u), (Shown<DialogOfficialWordOfEmperor>(), ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>().m_CurrentOfficialId));
    }
}
