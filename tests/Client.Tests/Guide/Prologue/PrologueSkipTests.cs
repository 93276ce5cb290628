namespace Client.Tests.Prologue;

/// <summary>One tap on the prologue's skip button per scene and road: what the tap leaves and when the scene then ends.</summary>
public sealed class PrologueSkipTests
{
    /// <summary>What the tap left, in the terms of the scene's rule.</summary>
    private static string State(uint guide)
    {
        var d = PrologueFixture.Dialog;
        static int Playing(IEnumerable<DialogNoviceGuide.NovicePlay> list) => list.Count(n => n.IsPlay);
        return guide switch
        {
            10001 => "page " + d.FirstNarration.ToList().FindIndex(p => p.Exists(n => n.IsPlay)),
            10006 => "playing " + Playing(d.DraftReason),
            10007 => "playing " + Playing(d.DraftEntries),
            10008 => $"poem {Playing(d.Poem)} confession {Playing(d.Confession)}",
            10010 => "playing " + Playing(d.Disappear),
            10061 => $"second phase {d.IsFinishFirstPhase} playing {Playing(d.BeforeBroTalk)}",
            10064 => "paper " + d.Paper.FillAmount,
            10011 => "blur " + (d.Blur != null),
            _ => "play " + d.IsPlay,
        };
    }

    public static TheoryData<emSexType, uint, float, string, float> Taps => new()
    {
        // sex, guide, tap at (s), state after the tap, end (s)
        { emSexType.Female, 10001, 1.5f, "page 1", 19.1f },       // page 0 skipped: 2 s to (0, -630), 13.9 s on, the 1.7 s pop
        { emSexType.Male, 10001, 1.5f, "page 1", 23.1f },         // 2 s to (0, -700), 17.9 s on, the pop
        { emSexType.Female, 10006, 1.5f, "playing 7", 17.9f },    // the rest from the tap: 0.2 + 6 × 2.2, its fade, the 1 s wait
        { emSexType.Male, 10006, 1.5f, "playing 5", 13.5f },
        { emSexType.Female, 10007, 1.0f, "playing 4", 15.0f },    // the rest, 1 s, then the butterfly scene's 5.5 s
        { emSexType.Male, 10007, 1.0f, "playing 6", 19.0f },
        { emSexType.Female, 10008, 1.0f, "poem 0 confession 0", 20.0f },  // the poem completes into the confession, which plays after its fade-out
        { emSexType.Male, 10008, 1.0f, "poem 0 confession 0", 20.0f },
        { emSexType.Female, 10010, 1.0f, "playing 2", 6.5f },     // the rest, 1 s, the 1.5 s fade-out
        { emSexType.Male, 10010, 1.0f, "playing 2", 6.5f },
        { emSexType.Female, 10061, 1.0f, "second phase False playing 4", 14.3f },
        { emSexType.Male, 10061, 1.0f, "second phase False playing 3", 12.6f },
        { emSexType.Female, 10064, 1.0f, "paper 1", 2.0f },       // unrolled at once, then 1 s
        { emSexType.Male, 10064, 1.0f, "paper 1", 3.5f },         // then 2.5 s
        { emSexType.Female, 10011, 1.6f, "blur False", 1.6f },    // ends at the tap
        { emSexType.Male, 10011, 1.0f, "blur False", 1.0f },
        { emSexType.Female, 10055, 1.0f, "play True", 2.2f },     // the knock's own end is not cut by the tap
        { emSexType.Male, 10055, 1.0f, "play True", 2.2f },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_fast_forwards_the_scene_by_its_rule(emSexType sex, uint guide, float tapAt, string state, float end)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        f.Host.StepSeconds(tapAt);
        f.Tap();
        Assert.Equal(state, State(guide));
        float? after = guide is 10011 && f.Reported().Count > 0 ? 0 : f.RunToReport();
        Assert.NotNull(after);
        Assert.InRange(tapAt + after!.Value, end - 0.12f, end + 0.2f);
        f.Host.StepSeconds(30f);
        Assert.Single(f.Reported());
        Assert.DoesNotContain(f.Log.Errors, e => e.Contains(" failed: System.", StringComparison.Ordinal));
    }

    [Fact]
    public void In_the_talk_scenes_second_phase_a_tap_snaps_the_background_and_the_next_ends_the_step()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10061, null);
        f.Host.StepSeconds(11.5f);   // the step-in (10.3 s) shields the button for 1 s
        Assert.True(PrologueFixture.Dialog.IsFinishFirstPhase);
        f.Tap();
        Assert.Equal(new System.Numerics.Vector2(-150, 211), PrologueFixture.Anchored("BeforeBroTalkAreaBg"));
        Assert.False(PrologueFixture.Dialog.IsPlay);
        Assert.Null(f.RunToReport(3));
        f.Host.StepSeconds(1.1f);  // past the step-in's shield
        f.Tap();
        Assert.Equal([10020u], f.Reported());
    }

    /// <summary>A tap while the last picture fades completes that picture only; the scene waits, and the next tap ends it.</summary>
    [Fact]
    public void The_last_picture_fading_at_a_tap_completes_alone_and_the_next_tap_ends_the_scene()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10006, null);
        f.Host.StepSeconds(16.5f);   // the eighth picture fades 15.6 – 17.6
        f.Tap();
        Assert.All(PrologueFixture.Dialog.DraftReason, n => Assert.Equal(1f, n.Gp!.Color.a));
        Assert.Contains("0  0", f.Log.Infos);
        Assert.Null(f.RunToReport(3));
        f.Tap();
        Assert.Equal([10022u], f.Reported());
    }

    /// <summary>The female road's page skip names the page in the information log.</summary>
    [Fact]
    public void The_female_opening_skip_logs_its_page()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10001, null);
        f.Host.StepSeconds(1.5f);
        f.Tap();
        Assert.Contains("index 0", f.Log.Infos);
    }

    /// <summary>Replay lists of different lengths: the error line, every picture stays marked playing and none fades in.</summary>
    [Fact]
    public void A_replay_whose_timing_lists_differ_in_length_fades_nothing_in()
    {
        using var f = new PrologueFixture(emSexType.Female);
        var pictures = Enumerable.Range(0, 2).Select(_ =>
        {
            var image = new GameObject("p").AddComponent<Image>();
            CommonVariable.SetGraphicAlpha(image, 0);
            return new DialogNoviceGuide.NovicePlay(image) { IsPlay = false };
        }).ToList();
        PrologueFixture.Dialog.StartStepByStepSkipImgFadeIn(pictures, [0.1f], [0.2f, 0.2f], [null, null], [0f, 0f], 0);
        Assert.Contains("输入图片列表与延迟列表长度不一致! 请检查", f.Log.Errors);
        f.Host.StepSeconds(1f);
        Assert.All(pictures, p => Assert.True(p.IsPlay));
        Assert.All(pictures, p => Assert.Equal(0f, p.Gp!.Color.a));
    }

    [Fact]
    public void A_second_tap_on_the_opening_within_its_shield_is_lost_and_a_later_one_skips_the_next_page()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10001, null);
        f.Host.StepSeconds(1.5f);
        f.Tap();
        f.Host.Step();
        f.Tap();
        Assert.Equal("page 1", State(10001));
        f.Host.StepSeconds(0.3f);
        f.Tap();
        Assert.Equal("page 2", State(10001));
    }

    public static TheoryData<emSexType, uint, int> TapsAfterTheEnd()
    {
        var rows = new TheoryData<emSexType, uint, int>();
        foreach (var sex in new[] { emSexType.Female, emSexType.Male })
        {
            // a scene whose rule ends the step on a tap with no play left ends it again, and so reports again
            rows.Add(sex, 10006, 2);
            rows.Add(sex, 10010, 2);
            rows.Add(sex, 10061, 2);
            rows.Add(sex, 10011, 2);
            // the opening and the unrolled memorial end only while playing; the others leave the button off or have no rule
            rows.Add(sex, 10001, 1);
            rows.Add(sex, 10064, 1);
            rows.Add(sex, 10007, 1);
            rows.Add(sex, 10008, 1);
            rows.Add(sex, 10009, 1);
            rows.Add(sex, 10055, 1);
        }
        return rows;
    }

    /// <summary>A tap after a scene ended by itself, before the server's answer moves the prologue on.</summary>
    [Theory]
    [MemberData(nameof(TapsAfterTheEnd))]
    public void A_tap_after_a_scene_s_own_end_reports_its_key_step_again_only_by_its_scene_s_rule(emSexType sex, uint guide, int reports)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        Assert.NotNull(f.RunToReport(60));
        f.Host.StepSeconds(1.5f);
        f.Tap();
        f.Host.StepSeconds(3);
        Assert.Equal(reports, f.Reported().Count);
        Assert.False(PrologueFixture.Dialog.IsPlay);
        // the tap's handler ran to its end
        Assert.DoesNotContain(f.Log.Errors, e => e.Contains(" failed: System.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_between_the_last_poem_picture_and_the_poem_s_end_shows_the_figure_and_ends_a_second_later_without_a_flight()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10008, null);
        f.Host.StepSeconds(8.5f);   // the fourth poem picture is in at 8 s, the poem's end comes at 9 s
        f.Tap();
        var d = PrologueFixture.Dialog;
        Assert.All(d.Poem, n => Assert.Equal(0f, n.Gp!.Color.a));
        Assert.Equal(1f, d.Transform.FindDeep("ConfessionGirlImg")!.GameObject.GetComponent<Image>()!.Color.a);
        Assert.False(d.SkipButton.Enabled);   // off while the confession fades out
        float? after = f.RunToReport(3);
        Assert.NotNull(after);
        Assert.InRange(after!.Value, 0.9f, 1.2f);
        Assert.False(d.IsPreButterflyFlyToSketch);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void A_second_tap_goes_on_from_the_picture_the_replay_is_fading_not_from_one_it_has_shown()
    {
        using var f = new PrologueFixture(emSexType.Female);
        NoviceGuideDlg.Start(10006, null);
        f.Host.StepSeconds(1.5f);   // the first picture fades 0.2 - 2.2 s
        f.Tap();
        f.Host.StepSeconds(3.5f);   // the replay shows the second from 0.2 s after the tap, the third from 2.4 s
        f.Tap();
        // the third shown at once, the fourth to the eighth left to play
        Assert.Equal("playing 5", State(10006));
    }

    public static TheoryData<int, int> OneListOff => new()
    {
        // which of the four timing lists (delays, durations, actions, waits), one entry more or less
        { 0, 1 }, { 0, -1 }, { 1, 1 }, { 1, -1 }, { 2, 1 }, { 2, -1 }, { 3, 1 }, { 3, -1 },
    };

    [Theory]
    [MemberData(nameof(OneListOff))]
    public void Timing_lists_of_which_one_is_a_picture_off_start_nothing_and_say_so(int list, int off)
    {
        using var f = new PrologueFixture(emSexType.Female);
        var d = PrologueFixture.Dialog;
        var pictures = Enumerable.Range(0, 3).Select(_ =>
        {
            var image = new GameObject("p").AddComponent<Image>();
            CommonVariable.SetGraphicAlpha(image, 0);
            return new DialogNoviceGuide.NovicePlay(image);
        }).ToList();
        List<T> Of<T>(int which, T value) => Enumerable.Repeat(value, which == list ? 3 + off : 3).ToList();
        d.RefreshListFigureDelay(Of(0, 0.1f));
        d.RefreshListFigureDuration(Of(1, 0.1f));
        d.RefreshListCallBack(Of<Action?>(2, null));
        d.RefreshListCallBackDuration(Of(3, 0f));
        d.StartListImgFadeIn(pictures, 0, true);
        f.Host.StepSeconds(1);
        Assert.Single(f.Log.Errors, DialogNoviceGuide.MismatchError);
        // the tap's replay checks its lists the same way
        d.StartStepByStepSkipImgFadeIn(pictures, Of(0, 0.1f), Of(1, 0.1f), Of<Action?>(2, null), Of(3, 0f), 0);
        f.Host.StepSeconds(1);
        Assert.Equal([DialogNoviceGuide.MismatchError, DialogNoviceGuide.MismatchError], f.Log.Errors);
        Assert.All(pictures, p => Assert.Equal(0f, p.Gp!.Color.a));
    }

    public static TheoryData<emSexType, uint, float> TapsOnceAllAreIn => new()
    {
        // sex, guide, a tap in the wait after its last picture is in
        { emSexType.Female, 10006, 18.0f },
        { emSexType.Male, 10006, 13.6f },
        { emSexType.Female, 10010, 6.0f },
        { emSexType.Male, 10010, 6.0f },
        { emSexType.Female, 10061, 8.2f },
        { emSexType.Male, 10061, 6.6f },
    };

    /// <summary>With every picture shown and marked done, a tap has nothing to replay: the step ends (the talk moves to its second phase) at once.</summary>
    [Theory]
    [MemberData(nameof(TapsOnceAllAreIn))]
    public void A_tap_once_every_picture_is_in_finishes_at_once(emSexType sex, uint guide, float tapAt)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(guide, null);
        f.Host.StepSeconds(tapAt);
        Assert.Empty(f.Reported());
        f.Tap();
        if (guide == 10061) Assert.True(PrologueFixture.Dialog.IsFinishFirstPhase);
        else Assert.Single(f.Reported());
    }

    [Theory]
    [InlineData(emSexType.Female, 14.5f)]
    [InlineData(emSexType.Male, 12.8f)]
    public void A_tap_after_the_talk_s_background_has_settled_ends_the_step_at_once(emSexType sex, float tapAt)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10061, null);
        f.Host.StepSeconds(tapAt);   // settled 0.5 s before the step's own end
        Assert.Empty(f.Reported());
        f.Tap();
        Assert.Equal([10020u], f.Reported());
    }
}
