/*
 * Drives the guide person through GuideMaskTools.CatOfficer on the fixture's main screen. The
 * constructor sets the player's sex and loads small guide tables before each test, because the
 * guide reads them from shared singletons. The arming tests go through SetSkipGuide, some with a
 * click on the button; the skip tests call OnSkipGuideClick with a key step, mostly while guide
 * 30000 runs. Results are read from the game objects, from the recorded messages by way of
 * Reports, and from State, which sums up what a skip left open.
 */
using System.Numerics;
using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>The guide person on the guide overlay: its figure by the player's sex, its placement, and the skip button's arming and presses.</summary>
public sealed class GuideCatOfficerTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public GuideCatOfficerTests()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        GuideFixture.Tables([(30001, "AlmanacBtn"), (30002, "AlmanacBtn")], [(30000, "30001,30002", 30002), (10004, "30001", 10040)]);
        GuideFixture.Progress();
    }

    public void Dispose()
    {
        // One of the tests switches this shared flag off, so it is switched on again for whatever
        // runs next.
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov = true;
        _f.Dispose();
    }

    private static GuideCatOfficer Person => GuideMaskTools.CatOfficer!;

    /// <summary>
    /// Picks the guide reports out of the sent messages and reads each as a uint32 key step
    /// followed by one byte, in the order of sending.
    /// </summary>
    private List<(uint, byte)> Reports() => _f.Sent.Readers.Where(r => r.BigId == 1 && r.SmallId == 600).Select(r => (r.ReadUint32(), r.ReadUint8())).ToList();

    /// <summary>
    /// Goes through a click on the button instead of calling its handler, then runs half a second
    /// of frames before the caller looks at the outcome or arms again.
    /// </summary>
    private void Press()
    {
        UITest.Click(_f.Host, Person.SkipGuideBtn!.GameObject);
        _f.Host.StepSeconds(0.5f);
    }

    [Theory]
    [InlineData(emSexType.Female, "FemaleGuidePerson", "female shown, male hidden")]
    [InlineData(emSexType.Male, "MaleGuidePerson", "female hidden, male shown")]
    [InlineData(emSexType.None, null, "female shown, male shown")]
    public void The_figure_of_the_player_s_sex_is_the_guide_person_and_the_other_one_hides(emSexType sex, string? figure, string shown)
    {
        UserInfo.Instance.Gender = sex;
        // Both figures start shown, so one found hidden later was hidden by the code under test.
        Person.MaleGuidePerson!.GameObject.SetActive(true);
        Person.FemaleGuidePerson!.GameObject.SetActive(true);
        // Reading GuidePerson is what hides the other figure, so it has to come before the
        // visibility check. For a sex of None it gives null and leaves both figures shown.
        Assert.Equal(figure, Person.GuidePerson?.GameObject.Name);
        Assert.Equal(shown, $"female {(Person.FemaleGuidePerson.GameObject.ActiveSelf ? "shown" : "hidden")}, male {(Person.MaleGuidePerson.GameObject.ActiveSelf ? "shown" : "hidden")}");
    }

    public static TheoryData<byte, Vector3, Vector3> Directions => new()
    {
        // direction, the figure's local position and rotation afterwards (it started at (5, 6, 0) turned by 30)
        { 2, new Vector3(356, 0, 0), Vector3.Zero },
        { 1, new Vector3(-342, 0, 0), new Vector3(0, -180, 0) },
        { 0, new Vector3(5, 6, 0), new Vector3(0, 0, 30) },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Setting_up_places_the_scroll_turns_the_figure_by_its_direction_and_writes_the_words(byte direction, Vector3 position, Vector3 angles)
    {
        // The start values differ from those that directions 1 and 2 set, so a missed write shows
        // up there, and an unwanted one shows up for direction 0.
        var figure = Person.FemaleGuidePerson!.Transform;
        (figure.LocalPosition, figure.LocalEulerAngles) = (new Vector3(5, 6, 0), new Vector3(0, 0, 30));

        Person.SetUpCatOfficer("点这里", new Vector3(12, -40, 0), direction);

        Assert.Equal(new Vector3(12, -40, 0), Person.GuideScroll!.Transform.LocalPosition);
        Assert.Equal((position, angles), (figure.LocalPosition, figure.LocalEulerAngles));
        Assert.Equal("点这里", Person.GuideTalk!.Content);
        // Null words must clear the text, or the words of the previous step would stay on the
        // screen.
        Person.SetUpCatOfficer(null, Vector3.Zero, 2);
        Assert.Equal("", Person.GuideTalk.Content);
    }

    [Fact]
    public void Showing_the_person_shows_the_scroll_the_player_s_figure_and_the_words_and_hiding_hides_them()
    {
        // The constructor made the player female, so the male figure is expected to stay hidden.
        Person.SetActive(true);
        Assert.Equal((true, true, false, true), (Person.GuideScroll!.GameObject.ActiveSelf, Person.FemaleGuidePerson!.GameObject.ActiveSelf,
            Person.MaleGuidePerson!.GameObject.ActiveSelf, Person.GuideTalk!.GameObject.ActiveSelf));
        Person.SetActive(false);
        Assert.Equal((false, false, false), (Person.GuideScroll.GameObject.ActiveSelf, Person.FemaleGuidePerson.GameObject.ActiveSelf, Person.GuideTalk.GameObject.ActiveSelf));
    }

    [Fact]
    public void Arming_again_hides_the_button_and_its_delay_counts_from_the_new_arming()
    {
        var over = MainScreenFixture.Main.Transform;
        Person.SetSkipGuide(30002, 0, null, over);
        // A delay of zero shows the button at once, which gives the next arming something to hide.
        Assert.True(Person.IsSkipShown);
        Person.SetSkipGuide(30002, 20000, null, over);
        Assert.False(Person.IsSkipShown);
        _f.Host.StepSeconds(10);
        // Delays are in milliseconds. At the next check 20.5 seconds have passed since the first
        // 20-second arming but only 10.5 since this one, so a delay still counting from the first
        // would already have shown the button.
        Person.SetSkipGuide(30002, 20000, null, over);
        _f.Host.StepSeconds(10.5f);
        Assert.False(Person.IsSkipShown);
        _f.Host.StepSeconds(10);
        Assert.True(Person.IsSkipShown);
    }

    [Fact]
    public void The_button_keeps_its_place_on_the_screen_it_is_armed_over()
    {
        var button = Person.SkipGuideBtn!.Transform;
        var at = button.AnchoredPosition;
        var over = new GameObject("Over").Transform;
        over.SetParent(MainScreenFixture.Main.Transform, false);
        // The new parent is shifted by (300, 200). The anchored position must come through
        // unchanged, so the button moves with its parent instead of holding its old place in the
        // world.
        over.LocalPosition = new Vector3(300, 200, 0);
        Person.SetSkipGuide(30002, 0, null, over);
        Assert.Equal((over, at), (button.Parent, button.AnchoredPosition));
    }

    [Fact]
    public void Each_arming_takes_one_press_which_reports_its_key_step_and_runs_its_own_action_once()
    {
        var over = MainScreenFixture.Main.Transform;
        int ran = 0;
        Person.SetSkipGuide(30002, 0, () => ran++, over);
        Press();
        // Armed with another step and no action: the second report must carry 10040, and the
        // counter staying at 1 shows that the first action was not carried over.
        Person.SetSkipGuide(10040, 0, null, over);
        Press();
        Assert.Equal([(30002u, (byte)1), (10040u, (byte)1)], Reports());
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// Joins seven flags into one line, so a theory row can state the whole outcome and a failure
    /// shows which flag differs. The talk is matched by a pattern, so having no talk player counts
    /// as "no talk".
    /// </summary>
    private static string State()
    {
        var parts = new List<string>
        {
            GuideSystem.Instance.IsInGuide() ? "in guide" : "guide ended",
            GuideMaskTools.IsMaskShown ? "mask" : "no mask",
            ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().IsNovGuide ? "busy" : "free",
            MainDlg.IsShown ? "main" : "no main",
            ZRUIHelper.Instance.DialogVisible<DialogPublicUI>() ? "top bar" : "no top bar",
            ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>() ? "screen" : "no screen",
            ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing is { IsVisible: true } ? "talk" : "no talk",
        };
        return string.Join(", ", parts);
    }

    /// <summary>
    /// Measured against the setup, 10013, 10085 and 10300 leave everything open, 10100 and 10147
    /// close only the talk, and 10055 also brings the main screen back. The rows from 29005 on end
    /// the guide and its mask only. The first five end the guide and close the top bar and the
    /// screen; of these 10065 keeps the mask, while 10070, 10113 and 10155 show the main screen.
    /// </summary>
    public static TheoryData<uint, string> Skips => new()
    {
        // key step skipped on the main scene with guide 30000 running, the main screen closed, another screen opened through
        // the navigation, a guide talk open and the chain switched off; what is left
        { 29002, "guide ended, no mask, busy, no main, no top bar, no screen, talk" },
        { 10065, "guide ended, mask, busy, no main, no top bar, no screen, talk" },
        { 10070, "guide ended, no mask, busy, main, no top bar, no screen, talk" },
        { 10113, "guide ended, no mask, busy, main, no top bar, no screen, talk" },
        { 10155, "guide ended, no mask, busy, main, no top bar, no screen, talk" },
        { 10055, "in guide, mask, free, main, top bar, screen, no talk" },
        { 10100, "in guide, mask, free, no main, top bar, screen, no talk" },
        { 10147, "in guide, mask, free, no main, top bar, screen, no talk" },
        { 10013, "in guide, mask, free, no main, top bar, screen, talk" },
        { 10085, "in guide, mask, free, no main, top bar, screen, talk" },
        { 10300, "in guide, mask, free, no main, top bar, screen, talk" },
        { 29005, "guide ended, no mask, free, no main, top bar, screen, talk" },
        { 42006, "guide ended, no mask, free, no main, top bar, screen, talk" },
        { 29003, "guide ended, no mask, free, no main, top bar, screen, talk" },
        { 55004, "guide ended, no mask, free, no main, top bar, screen, talk" },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_skip_ends_the_running_part_as_its_key_step_asks_and_reports_it(uint step, string left)
    {
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsShowNov = false;
        Assert.True(GuideSystem.Instance.Trigger(30000, MainScreenFixture.Main));
        _f.Host.StepSeconds(0.6f);
        ZRUIHelper.Instance.GetInstance<DialogPublicUI>().ShowDlg(true);
        // Closed only after the guide, which was triggered on this screen, has been running for a
        // while. A row that reads "main" therefore means that the skip opened it again.
        MainDlg.Close();
        var screen = ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();
        screen.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, screen, TaskTargrType.RESEARCH, ResearchType.None, 0);
        // Opens the prologue, which the last assert expects to be still visible whatever step was
        // skipped.
        NoviceGuideDlg.Start(30000, null);
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n"u8.ToArray());
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n10,1\n"u8.ToArray());
        DialogueHelper.OpenGuidanceDialogue(10, null, false);

        // Called directly with the step, so the outcome depends on the step alone and not on a
        // delay or an armed action.
        Person.OnSkipGuideClick(step);

        Assert.Equal(left, State());
        Assert.Equal([(step, (byte)1)], Reports());
        // only the first battle's end, in its battle, goes on to the battle's talk, which closes the prologue
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>());
    }

    [Fact]
    public void Skipping_the_first_promotion_ends_the_guide_and_shows_the_first_post_s_edict()
    {
        OfficialPromoteTableManager.Instance.ClearTable();
        OfficialPromoteTableManager.Instance.Load("guanpin_promote_data", Resources.LoadBytes("csvData/guanpin_promote_data.csv")!);
        ShippedTables.Load(CourtTableManager.Instance, "building_data");
        ShippedTables.Load(BuildingTypeTableManager.Instance, "build_type_data");
        Assert.True(GuideSystem.Instance.Trigger(30000, MainScreenFixture.Main));
        _f.Host.StepSeconds(0.6f);
        Person.OnSkipGuideClick(10154);
        // GetInstance also hands out dialogs that are not shown yet, so the visibility check below
        // is what proves that the skip opened the edict.
        var edict = ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>();
        Assert.Equal((true, 1001u), (ZRUIHelper.Instance.DialogVisible<DialogOfficialWordOfEmperor>(), edict.m_CurrentOfficialId));
        Assert.Equal(1003u, ZRDataSubjectManager.Instance.GetData<DialogCourtData>().CurrentBuildingID);
        Assert.False(GuideSystem.Instance.IsInGuide());
    }

    [Fact]
    public void Skipping_the_draw_hides_the_draw_s_result()
    {
        ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>().ShowDlg(true);
        // The same step is among the Skips rows, but State does not look at the draw result, so
        // its hiding is checked here.
        Person.OnSkipGuideClick(10065);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogDrawCardResult>());
    }

    [Fact]
    public void A_skip_that_fails_still_ends_the_guide_reports_its_key_step_and_logs_why()
    {
        Assert.True(GuideSystem.Instance.Trigger(30000, MainScreenFixture.Main));
        _f.Host.StepSeconds(0.6f);
        var over = MainScreenFixture.Main.Transform;
        Person.SetSkipGuide(10154, 0, null, over);
        // The sender throws on the message with the ids 31 and 15, which the skip of 10154 sends,
        // so the skip breaks off midway. Other messages pass, which lets the report of the key
        // step still go out.
        var sent = RecordingSender.Install(w =>
        {
            var r = Wq.Engine.Net.BinaryMsgReader.FromFrame(w.Data.ToArray());
            if ((r.BigId, r.SmallId) == (31, 15)) throw new InvalidOperationException("连接已断开");
        });

        Person.OnSkipGuideClick(10154);

        Assert.Equal((false, false), (GuideSystem.Instance.IsInGuide(), GuideMaskTools.IsMaskShown));
        // Reads from the sender installed above and not through Reports, which looks at the
        // fixture's own recorder.
        Assert.Equal([(10154u, (byte)1)], sent.Readers.Where(r => (r.BigId, r.SmallId) == (1, 600)).Select(r => (r.ReadUint32(), r.ReadUint8())));
        // The exception must end up in the log with its message; had it escaped the handler, the
        // test would have stopped at the call.
        Assert.Contains("连接已断开", _f.Log.Errors);
        Assert.Same(over, Person.SkipGuideBtn!.Transform.Parent);
    }
}
