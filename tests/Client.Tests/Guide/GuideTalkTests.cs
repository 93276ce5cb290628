using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>The guide chain's talks played to their end on the main scene: what each end does, and the skip button armed over the talk.</summary>
public sealed class GuideTalkTests : IDisposable
{
    /// <summary>The chain's talk steps, each with a talk group of its own (900000 + the step) of one line (the step's id).</summary>
    private static readonly uint[] TalkSteps = [10002, 10008, 10015, 10034, 10039, 10049, 10076, 10091, 10121, 10131, 10143, 10162];

    private readonly MainScreenFixture _f = new();

    public GuideTalkTests()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        // no pass of the chain runs when the main screen shows: each end's own effects alone
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov = false;
        TalkTableManager.Instance.Load("talk_data", System.Text.Encoding.UTF8.GetBytes("编号,对话内容\n" + string.Concat(TalkSteps.Select(t => $"{t},话{t}\n"))));
        TalkGroupTableManager.Instance.Load("talk_group_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,对话组\n" + string.Concat(TalkSteps.Select(t => $"{900000 + t},{t}\n"))));
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes(
            "引导步骤,控件编号,引导类型,对话组ID\n" + string.Concat(TalkSteps.Select(t => $"{t},,1,{900000 + t}\n")) + "30001,AlmanacBtn,1,0\n10050,,1,777\n"));
        // the guides holding talk steps (key step = guide × 10) and those whose key steps the ends report
        GuideStepTableManager.Instance.Load("xsyd_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,引导步骤,关键点\n10012,10034,100120\n10018,10076,100180\n10055,10002,100550\n10003,10015,100030\n10090,10050,100900\n" +
            "10004,30001,100040\n10015,30001,100150\n10020,30001,100200\n10023,30001,100230\n10024,30001,100240\n"));
        GuideFixture.Progress();
        ShippedTables.Load(CourtTableManager.Instance, "building_data");
        ShippedTables.Load(BuildingTypeTableManager.Instance, "build_type_data");
    }

    public void Dispose()
    {
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov = true;
        _f.Dispose();
    }

    private static DialogNoviceGuideData Chain => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    private static Dialogue? Player => (Dialogue?)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing;

    private List<uint> Reports() => _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => r.ReadUint32()).ToList();

    /// <summary>Plays the open talk to its end through the closing animation.</summary>
    private void EndTalk()
    {
        _f.Host.StepSeconds(2.1f);
        Player!.EndDialogue();
        _f.Host.StepSeconds(1.4f);
    }

    public static TheoryData<uint, uint, string> Ends => new()
    {
        // key step, its talk, what the talk's end leaves: the talk screen, the busy flag, the main screen, the key step reported, the mask and building shown
        { 10032, 10034, "talk, free, no main, 100120" },
        { 10037, 10039, "talk, free, main, " },
        { 10070, 10076, "talk, free, no main, 100180" },
        { 10113, 10121, "talk, free, no main, " },
        { 10200, 10002, "talk, free, no main, 100550" },
        { 10401, 10015, "talk, free, no main, 100030" },
        { 10047, 10049, "no talk, busy, main, 100150" },
        { 10085, 10091, "no talk, busy, main, 100200" },
        { 10124, 10131, "no talk, busy, main, 100230" },
        { 10141, 10143, "no talk, free, no main, 100240, mask, edict building" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_follow_up_s_talk_ends_as_its_step_asks(uint step, uint talk, string left)
    {
        Chain.TriggerNextGuide(step, true);
        Assert.Equal([talk], Player!.Lines);
        Assert.True(Player.IsVisible);
        Assert.Empty(Reports());

        EndTalk();

        var state = $"{(Player.IsVisible ? "talk" : "no talk")}, {(Chain.IsNovGuide ? "busy" : "free")}, {(MainDlg.IsShown ? "main" : "no main")}, {string.Join(",", Reports())}{(GuideMaskTools.IsMaskShown ? ", mask" : "")}{(ZRUIHelper.Instance.DialogVisible<DialogBuilding>() ? ", edict building" : "")}";
        Assert.Equal(left, state);
    }

    [Fact]
    public void The_first_battle_s_talk_closes_the_prologue_and_its_end_reports_the_battle_s_guide_and_hides()
    {
        NoviceGuideDlg.Start(10004, null);
        Chain.FirstBattleOverGuideTwo();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
        Assert.Equal([10008u], Player!.Lines);
        EndTalk();
        Assert.Equal([100040u], Reports());
        Assert.False(Player.IsVisible);
    }

    public static TheoryData<uint, uint> Armings => new()
    {
        // talk step, the key step the skip button is armed for over the talk (0: not armed)
        { 10034, 100120 },
        { 10039, 0 },       // no guide holds the step
        { 10050, 0 },       // held, but its talk group is missing: no talk shows
    };

    [Theory]
    [MemberData(nameof(Armings))]
    public void A_guide_talk_arms_the_skip_button_over_itself_for_the_key_step_of_the_guide_holding_it(uint talk, uint armed)
    {
        var person = GuideMaskTools.CatOfficer!;
        person.SetSkipGuide(0, 0, null, null);
        Chain.StartNovTalk(talk, false);
        Assert.Equal(armed, person.ArmedCruxStep);
        if (armed == 0) return;
        // over the talk, shown after its delay
        Assert.Same(((Component)Player!).Transform, person.SkipGuideBtn!.Transform.Parent);
        Assert.False(person.IsSkipShown);
        _f.Host.StepSeconds(20.1f);
        Assert.True(person.IsSkipShown);
    }

    [Fact]
    public void With_every_guide_finished_a_talk_arms_no_skip_button()
    {
        GuideSystem.Instance.ResetAll();
        var person = GuideMaskTools.CatOfficer!;
        person.SetSkipGuide(0, 0, null, null);
        Chain.StartNovTalk(10034, false);
        Assert.True(Player!.IsVisible);
        Assert.Equal(0u, person.ArmedCruxStep);
    }

    [Theory]
    [InlineData(10020u)]
    [InlineData(10500u)]
    [InlineData(10044u)]
    public void A_follow_up_that_leaves_the_talk_for_another_screen_shuts_the_talk_first(uint step)
    {
        Chain.StartNovTalk(10034, false);
        Assert.True(Player!.IsVisible);
        Chain.TriggerNextGuide(step, true);
        Assert.False(Player.IsVisible);
    }

    [Fact]
    public void The_guide_talk_key_step_reports_its_step_s_talk_group_as_watched()
    {
        Chain.TriggerNextGuide(10162, true);
        var action = Assert.Single(_f.Sent.Readers, r => r.BigId == 0);
        Assert.Equal(((byte)104, "910162+1+1+300000"), (action.ReadUint8(), action.ReadString()));
    }
}
