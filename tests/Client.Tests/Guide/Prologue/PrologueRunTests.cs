/*
 * Runs guides until they report and checks the time, the key step and the state left behind,
 * including guides with a missing row, scene or picture. RunToReport moves the clock until a
 * report comes and gives its time, or null when the limit passes first; Reported lists the reports
 * gathered so far in the fixture, so a repeated report shows as an extra entry. Tests that replace
 * a table do so after creating the fixture and before Start.
 */
namespace Client.Tests.Prologue;

/// <summary>Each scene of both roads played untouched on the 30 fps clock: when it ends and which key step it reports.</summary>
public sealed class PrologueRunTests
{
    /// <summary>
    /// Both sexes run the same ten guides with the same key steps; only 10001, 10061, 10006 and
    /// 10007 differ in length. The footsteps, 10056, have their own test because they report
    /// without ending the scene.
    /// </summary>
    public static TheoryData<emSexType, uint, float, uint> Scenes => new()
    {
        // sex, guide, end (s), key step reported
        { emSexType.Female, 10001, 24.7f, 10000 },
        { emSexType.Female, 10055, 2.2f, 10200 },
        { emSexType.Female, 10061, 14.8f, 10020 },
        { emSexType.Female, 10064, 4.3f, 10500 },
        { emSexType.Female, 10006, 18.6f, 10022 },
        { emSexType.Female, 10007, 15.0f, 10024 },
        { emSexType.Female, 10008, 28.0f, 10027 },
        { emSexType.Female, 10009, 3.5f, 10028 },
        { emSexType.Female, 10010, 7.5f, 10029 },
        { emSexType.Female, 10011, 4.2f, 10032 },
        { emSexType.Male, 10001, 26.7f, 10000 },
        { emSexType.Male, 10055, 2.2f, 10200 },
        { emSexType.Male, 10061, 13.1f, 10020 },
        { emSexType.Male, 10064, 4.3f, 10500 },
        { emSexType.Male, 10006, 14.2f, 10022 },
        { emSexType.Male, 10007, 19.0f, 10024 },
        { emSexType.Male, 10008, 28.0f, 10027 },
        { emSexType.Male, 10009, 3.5f, 10028 },
        { emSexType.Male, 10010, 7.5f, 10029 },
        { emSexType.Male, 10011, 4.2f, 10032 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void An_untouched_scene_ends_on_time_and_reports_its_key_step_once(emSexType sex, uint guide, float end, uint key)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        var d = PrologueFixture.Dialog;
        Assert.True(d.IsPlay);
        float? at = f.RunToReport();
        Assert.NotNull(at);
        // A frame lasts 1/30 s, so the window allows about three frames early and four late.
        Assert.InRange(at!.Value, end - 0.1f, end + 0.15f);
        Assert.Equal([key], f.Reported());
        Assert.False(d.IsPlay);
        Assert.True(d.GameObject.ActiveSelf, "the ended scene stays on screen until the chain moves on");
        // Playing on past the end would expose a timer or tween left running that reports a second
        // time.
        f.Host.StepSeconds(5);
        Assert.Equal([key], f.Reported());
    }

    [Theory]
    [InlineData(emSexType.Female)]
    [InlineData(emSexType.Male)]
    public void The_footsteps_report_when_their_voice_ends_and_run_the_launchers_action_once(emSexType sex)
    {
        using var f = new PrologueFixture(sex);
        int runs = 0;
        NoviceGuideDlg.Start(10056, () => runs++);
        // No PrologueMedia clips are laid over the assets here and the report must come within 2
        // s; with its five-second sound, PrologueMediaTests expects it at about 5 s.
        Assert.NotNull(f.RunToReport(2));
        Assert.Equal([10056u], f.Reported());
        Assert.Equal(1, runs);
        // The action is dropped once run, so nothing can call it again while the scene goes on
        // playing.
        Assert.Null(PrologueFixture.Dialog.CallBack);
        Assert.True(PrologueFixture.Dialog.IsPlay, "the footsteps leave the scene playing");
    }

    [Fact]
    public void A_second_wake_up_in_one_run_ends_too_and_one_without_a_blur_picture_ends_on_its_timer()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10011, null);
        // Held across all three starts, so the checks below apply to one dialog being reused.
        var d = PrologueFixture.Dialog;
        Assert.Equal("……这是哪里？我怎么睡着了？", d.WakeUpText.Content);
        Assert.NotNull(f.RunToReport(5));
        Assert.Null(d.Blur);
        Assert.False(d.WakeUpPanel.ActiveSelf);
        Assert.Equal(string.Empty, d.WakeUpText.Content);

        NoviceGuideDlg.Start(10011, null);
        // The first end left Blur null, so a material here shows that the second start built the
        // blur anew.
        Assert.NotNull(d.Blur?.GetCurMaterial());
        Assert.InRange(f.RunToReport(5)!.Value, 4.1f, 4.35f);

        // Removed immediately, since an ordinary Destroy waits for the end of the frame and the
        // next Start would still find the image.
        GameObject.DestroyImmediate(d.Transform.FindDeep("BlurMask")!.GameObject.GetComponent<Image>());
        NoviceGuideDlg.Start(10011, null);
        // The blur object is still made, only without a material, and the end must fall in the
        // same window as with the picture.
        Assert.Null(d.Blur!.GetCurMaterial());
        Assert.InRange(f.RunToReport(5)!.Value, 4.1f, 4.35f);
        Assert.Equal([10032u, 10032u, 10032u], f.Reported());
    }

    [Fact]
    public void A_knock_without_its_details_row_waits_for_the_guide_s_skip_button()
    {
        using var f = new PrologueFixture(emSexType.Female);
        // A header with no rows under it, so the lookup of the knock's details finds nothing.
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes("引导步骤,UI音效,配音ID,配乐ID,背景图\n"));
        NoviceGuideDlg.Start(10055, null);
        Assert.Null(f.RunToReport(19.5f));
        Assert.True(PrologueFixture.Dialog.IsPlay);
        // Brings the clock to about 20.5 s, by when the skip button must be showing.
        f.Host.StepSeconds(1);
        var person = GuideMaskTools.CatOfficer!;
        Assert.True(person.IsSkipShown);
        UITest.Click(f.Host, person.SkipGuideBtn!.GameObject);
        // Gives the click time to end the scene and send the report that the next line expects.
        f.Host.StepSeconds(0.5f);
        Assert.Equal([10200u], f.Reported());
    }

    [Fact]
    public void Each_sex_sees_only_its_own_pictures_and_its_own_butterfly_start()
    {
        using var f = new PrologueFixture(emSexType.Female);
        var d = PrologueFixture.Dialog;
        foreach (var name in new[] { "EscortTeamImg", "MaleSketchImg", "ConfessionBoyImg", "FluteImg", "MaleCovenantContentImg", "MaleFirstNarrationImg1", "MaleDraftReasonImg6" })
            Assert.False(d.Transform.FindDeep(name)!.GameObject.ActiveSelf, name);
        // Two, four and three stills make nine in all, matching FemaleFirstNarrationImg9, the last
        // one sampled in PrologueOpeningTests.
        Assert.Equal([2, 4, 3], d.FirstNarration.Select(p => p.Count));
        Assert.Equal((3, 8, 5, 8, 5), (d.FirstRole.Count, d.DraftReason.Count, d.DraftEntries.Count, d.Confession.Count, d.BeforeBroTalk.Count));
        Assert.Equal(new System.Numerics.Vector2(-822, 7), d.StartPos);
        Assert.Empty(d.BindProblems);
    }

    [Fact]
    public void A_role_of_neither_sex_gets_empty_lists_hidden_male_pairs_and_no_scene()
    {
        using var f = new PrologueFixture(emSexType.None);
        NoviceGuideDlg.Start(10001, null);
        var d = PrologueFixture.Dialog;
        Assert.Empty(d.FirstRole);
        Assert.Empty(d.FirstNarration);
        // The same five are hidden for a female role, so these male pictures must stay hidden
        // unless the role is male.
        foreach (var name in new[] { "EscortTeamImg", "MaleSketchImg", "ConfessionBoyImg", "FluteImg", "MaleCovenantContentImg" })
            Assert.False(d.Transform.FindDeep(name)!.GameObject.ActiveSelf, name);
        // Zero shows that the requested guide was not taken up, and the wait below confirms that
        // nothing reports later.
        Assert.Equal(0u, d.CurGuideId);
        Assert.Null(f.RunToReport(3));
    }

    [Fact]
    public void No_prologue_text_shows_raw_markup()
    {
        using var f = new PrologueFixture(emSexType.Female);
        // Passing true includes inactive children, so the texts of scenes not on screen are
        // checked as well.
        var texts = PrologueFixture.Dialog.GameObject.GetComponentsInChildren<Text>(true);
        Assert.DoesNotContain(texts, t => t.Content.Contains("&#", StringComparison.Ordinal));
        // Requires a real line break somewhere, so stripping the character references without
        // converting them would not pass.
        Assert.Contains(texts, t => t.Content.Contains('\n', StringComparison.Ordinal));
    }

    [Fact]
    public void A_guide_without_a_row_hides_the_dialog_and_one_without_a_scene_waits_playing()
    {
        using var f = new PrologueFixture(emSexType.Female);
        // Leaves 10062 as the one guide with a row: it is accepted but has no scene to play, while
        // 10001 now has no row at all.
        GuideStepTableManager.Instance.Load("xsyd_data", System.Text.Encoding.UTF8.GetBytes("编号,引导步骤,关键点\n10062,10620,10620\n"));
        Guide.GuideFixture.Progress();
        NoviceGuideDlg.Start(10062, null);
        var d = PrologueFixture.Dialog;
        Assert.True(d.GameObject.ActiveSelf && d.IsPlay);
        Assert.Null(f.RunToReport(3));
        NoviceGuideDlg.Start(10001, null);
        // Starting a guide without a row must also take down the dialog that the previous guide
        // left open and playing.
        Assert.False(d.GameObject.ActiveSelf);
        Assert.False(d.IsPlay);
    }
}
