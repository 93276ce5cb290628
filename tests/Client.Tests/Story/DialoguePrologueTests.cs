using System.Numerics;
using System.Text;

namespace Client.Tests.Story;

/// <summary>The prologue's staging of guide talks on the test clock: openings and closings by group and sex, the shielded taps and the line hooks.</summary>
public sealed class DialoguePrologueTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly List<string> _ran = new();

    public DialoguePrologueTests()
    {
        RecordingSender.Install();
        var talk = new StringBuilder("编号,对话内容,人物站位,配音ID\n");
        // Position 0 goes to 501002 and 501102, the lines of the inset test; the rest get 3. Only
        // 501200 gets a voice id, which the test of the voice's end needs.
        foreach (var id in new uint[] { 1, 501002, 501102, 501003, 501103, 501401, 501200 })
            talk.Append(id).Append(",言语,").Append(id is 501002 or 501102 ? 0 : 3).Append(',').Append(id == 501200 ? 77001 : 0).Append('\n');
        TalkTableManager.Instance.Load("talk_data", Encoding.UTF8.GetBytes(talk.ToString()));
        var groups = new StringBuilder("编号,对话组\n");
        foreach (var g in new uint[] { 500400, 501000, 501100, 501200, 501300, 501400, 501500, 501600, 501700, 501800, 509900 }) groups.Append(g).Append(",1\n");
        groups.Append("601000,501002\n601001,501102\n601002,\"501003,1\"\n601003,501401\n601004,\"501401,1\"\n601005,\"501200,1\"\n");
        TalkGroupTableManager.Instance.Load("talk_group_data", Encoding.UTF8.GetBytes(groups.ToString()));
    }

    public void Dispose() => _log.Dispose();

    private static Dialogue Talk => (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();

    private static RectTransform Bg => Talk.Transform.FindDeep("TalkBg")!;

    private static float BgAlpha => Bg.GameObject.GetComponent<CanvasGroup>()!.Alpha;

    private static bool FirstLineShown => Talk.Transform.FindDeep("TalkArea")!.GameObject.ActiveSelf;

    private void Open(emSexType sex, uint group)
    {
        // The sex must be set first, because the opening depends on it. The last argument leaves
        // the screen up after the end, so closings can be inspected.
        UserInfo.Instance.Gender = sex;
        DialogueHelper.OpenGuidanceDialogue(group, () => _ran.Add("guide " + group), false);
    }

    private static void AssertBg(Vector2 pos, float scale)
    {
        Assert.Equal(pos.X, Bg.AnchoredPosition.X, 0.5f);
        Assert.Equal(pos.Y, Bg.AnchoredPosition.Y, 0.5f);
        Assert.Equal(scale, Bg.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// The same group can open differently by sex: 501400 pans to -89 in 1.5 s for the male and is
    /// at 0 after 2 s for the female. Zero seconds means that the first line is up before the
    /// opening call returns.
    /// </summary>
    public static TheoryData<emSexType, uint, float, float, float, float> Openings => new()
    {
        // sex, group, x and scale at the start, seconds until the first line, x when it comes
        { emSexType.Male, 501100, 140f, 1.3f, 0f, 140f },
        { emSexType.Female, 501000, 140f, 1.3f, 0f, 140f },
        { emSexType.Female, 501300, 0f, 1.2f, 1.5f, -89f },
        { emSexType.Male, 501400, 0f, 1.2f, 1.5f, -89f },
        { emSexType.Female, 501400, 0f, 1.2f, 2f, 0f },
        { emSexType.Female, 501500, 0f, 1.2f, 3f, 0f },
        { emSexType.Female, 509900, 0f, 1f, 2f, 0f },
        { emSexType.Female, 501100, 0f, 1f, 2.5f, 0f },
        { emSexType.Male, 501200, 0f, 1f, 2.5f, 0f },
        { emSexType.Male, 501600, 0f, 1.2f, 3f, 0f },
        { emSexType.Male, 500400, 0f, 1f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_opening_places_the_background_and_shows_the_first_line_when_it_has_finished(
        emSexType sex, uint group, float x, float scale, float seconds, float xAtFirstLine)
    {
        Open(sex, group);
        Assert.Equal(x, Bg.AnchoredPosition.X, 0.5f);
        Assert.Equal(scale, Bg.LocalScale.X, 0.01f);
        Assert.Equal(seconds == 0f, FirstLineShown);
        if (seconds > 0f)
        {
            Talk.TapToViewDialogue();   // shielded: the staging goes on
            // Checks 0.2 s either side of the expected time: for 1.5 s, still hidden at 1.3 and
            // shown at 1.7.
            _host.StepSeconds(seconds - 0.2f);
            Assert.False(FirstLineShown);
            _host.StepSeconds(0.4f);
            Assert.True(FirstLineShown);
        }
        Assert.Equal(xAtFirstLine, Bg.AnchoredPosition.X, 0.5f);
        Assert.Equal(1f, BgAlpha, 0.01f);
    }

    [Fact]
    public void The_slide_and_zoom_pans_and_zooms_together_and_the_fade_pans_back_after_it()
    {
        Open(emSexType.Female, 501300);
        AssertBg(new Vector2(0f, 105f), 1.2f);
        _host.StepSeconds(1.6f);
        AssertBg(new Vector2(-89f, 8f), 1.3f);

        Talk.ShowDlg(false);
        Open(emSexType.Female, 501500);
        Assert.Equal(0.2f, BgAlpha, 0.01f);
        // Stops just short of the 2 s fade. Alpha is almost full while y is still 107.3, so the
        // pan back has not begun; it takes the third second.
        _host.StepSeconds(1.97f);
        Assert.Equal(1f, BgAlpha, 0.02f);
        Assert.Equal(107.3f, Bg.AnchoredPosition.Y, 0.5f);
        _host.StepSeconds(1.1f);
        AssertBg(Vector2.Zero, 1.2f);
    }

    /// <summary>
    /// Sex decides here as well: group 501700 fades out for the male before the action, but for the
    /// female the action runs at once.
    /// </summary>
    public static TheoryData<emSexType, uint, float, float, float> Closings => new()
    {
        // sex, group, seconds until the guide's action, background x and alpha then
        { emSexType.Male, 501100, 1.3f, -188f, 1f },
        { emSexType.Female, 501000, 1.3f, -188f, 1f },
        { emSexType.Female, 501700, 0f, 0f, 1f },
        { emSexType.Female, 509900, 1.3f, 0f, 0.2f },
        { emSexType.Male, 501800, 0f, 0f, 1f },
        { emSexType.Male, 501700, 1.3f, 0f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void A_closing_finishes_before_the_guides_action_runs_and_taps_cannot_stop_it(emSexType sex, uint group, float seconds, float x, float alpha)
    {
        Open(sex, group);
        // Lets the opening finish first, since taps during it are shielded and could not end the
        // talk.
        _host.StepSeconds(2.1f);
        Assert.True(FirstLineShown);
        // Two taps end the talk whether the line is still typing or already whole.
        Talk.TapToViewDialogue();
        Talk.TapToViewDialogue();
        Assert.Equal(seconds == 0f, _ran.Count == 1);
        Assert.False(FirstLineShown);
        if (seconds > 0f)
        {
            Talk.TapToViewDialogue();
            Talk.TapToPassDialogue();
            _host.StepSeconds(seconds - 0.2f);
            Assert.Empty(_ran);
            _host.StepSeconds(0.3f);
        }
        Assert.Equal(["guide " + group], _ran);
        _host.StepSeconds(1.5f);   // nothing more runs after it
        Assert.Equal(["guide " + group], _ran);
        // The closing's final state stays: x -188 after a slide, alpha 0.2 after a fade.
        Assert.Equal(x, Bg.AnchoredPosition.X, 0.5f);
        Assert.Equal(alpha, BgAlpha, 0.02f);
    }

    [Theory]
    [InlineData(emSexType.Female, 601000u, "zhujuelian")]
    [InlineData(emSexType.Male, 601001u, "zhujuenanlian")]
    [InlineData(emSexType.Female, 601001u, null)]   // the other sex's inset line shows nothing
    [InlineData(emSexType.Male, 601000u, null)]
    public void The_inset_fades_in_after_its_line_starts_and_a_tap_shows_it_at_once(emSexType sex, uint group, string? sprite)
    {
        UserInfo.Instance.Gender = sex;
        DialogueHelper.OpenNormalDialogue(group, null);
        var inset = Talk.Transform.FindDeep("TinyNarration")!.GameObject.GetComponent<Image>()!;
        _host.StepSeconds(1.4f);
        Assert.False(inset.GameObject.ActiveSelf);
        _host.StepSeconds(0.9f);
        Assert.Equal(sprite != null, inset.GameObject.ActiveSelf);
        if (sprite != null)
        {
            Assert.InRange(inset.Color.a, 0.2f, 0.8f);
            // With no sprite set, the name is taken from MissingSprite, so the choice of picture
            // is checked either way.
            Assert.Equal(sprite, inset.Sprite?.Name ?? inset.MissingSprite);
        }

        DialogueHelper.OpenNormalDialogue(group, null);
        Talk.TapToViewDialogue();
        Assert.Equal(sprite != null, inset.GameObject.ActiveSelf);
        // Runs on into the time when an untapped inset fades in; a fade started again would show
        // as an alpha below 1.
        _host.StepSeconds(2f);   // no fade starts after it
        Assert.Equal(sprite != null, inset.GameObject.ActiveSelf);
        if (sprite != null) Assert.Equal(1f, inset.Color.a);
    }

    [Fact]
    public void The_exclamation_ends_its_talk_once_per_instance()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤,UI音效\n10037,88\n"u8.ToArray());
        UserInfo.Instance.Gender = emSexType.Female;
        DialogueHelper.OpenNormalDialogue(601002, () => _ran.Add("end"));
        var mark = Talk.Transform.FindDeep("ExclamationImg")!.GameObject;
        // Steps by 0.02 s to catch the moment the mark appears, so the timings below count from it
        // with little error; 100 rounds bound the wait at 2 s.
        for (int i = 0; i < 100 && !mark.ActiveSelf; i++) _host.StepSeconds(0.02f);   // until the line is typed
        Assert.True(mark.ActiveSelf);
        _host.StepSeconds(0.1f);
        Assert.DoesNotContain("PlayUiAudio 88", _log.Infos);
        // Now 0.93 s after the mark: the sound has played, but the full 1 s of waiting and moving
        // is not over. The next 0.12 s passes it and the talk ends.
        _host.StepSeconds(0.83f);   // 0.2 s, then 0.7 s up and 0.1 s back
        Assert.Contains("PlayUiAudio 88", _log.Infos);
        Assert.Empty(_ran);
        _host.StepSeconds(0.12f);
        Assert.Equal(["end"], _ran);

        // Same group, same player: the mark is not shown again and nothing ends the talk by
        // itself, so "again" is not run.
        DialogueHelper.OpenNormalDialogue(601002, () => _ran.Add("again"));
        _host.StepSeconds(2.5f);
        Assert.False(mark.ActiveSelf);
        Assert.Equal(["end"], _ran);
    }

    [Fact]
    public void A_new_talk_cancels_the_pending_end_of_the_exclamation()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        DialogueHelper.OpenNormalDialogue(601002, () => _ran.Add("first"));
        var mark = Talk.Transform.FindDeep("ExclamationImg")!.GameObject;
        for (int i = 0; i < 100 && !mark.ActiveSelf; i++) _host.StepSeconds(0.02f);
        DialogueHelper.OpenNormalDialogue(601004, () => _ran.Add("second"));
        // Longer than the 1 s the exclamation would have needed to end its talk, so an end left
        // pending would have run an action by now.
        _host.StepSeconds(1.5f);
        Assert.Empty(_ran);
        Assert.Equal(501401u, Talk.CurrentLine!.Id);
    }

    [Fact]
    public void A_tap_on_the_exclamation_line_ends_the_talk_without_the_wait()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        DialogueHelper.OpenNormalDialogue(601002, () => _ran.Add("end"));
        _host.StepSeconds(0.1f);
        Talk.TapToViewDialogue();   // completes the typing line
        Assert.True(Talk.Transform.FindDeep("ExclamationImg")!.GameObject.ActiveSelf);
        // After a tap the 0.2 s wait is left out: 0.73 s is short of the remaining 0.8 s and 0.85
        // s is past it.
        _host.StepSeconds(0.73f);   // 0.7 s up and 0.1 s back
        Assert.Empty(_ran);
        _host.StepSeconds(0.12f);
        Assert.Equal(["end"], _ran);
    }

    [Theory]
    [InlineData(emSexType.Female, -61f)]
    [InlineData(emSexType.Male, 0f)]   // his pan line is another one
    public void The_pan_line_moves_the_background_half_a_second_after_it_starts(emSexType sex, float x)
    {
        UserInfo.Instance.Gender = sex;
        DialogueHelper.OpenNormalDialogue(601003, null);
        _host.StepSeconds(0.45f);
        Assert.Equal(0f, Bg.AnchoredPosition.X, 0.5f);
        _host.StepSeconds(1.2f);
        Assert.Equal(x, Bg.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void A_tap_stops_the_pan_where_it_is()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        DialogueHelper.OpenNormalDialogue(601004, null);
        _host.StepSeconds(1f);
        // Taken in mid-pan, between 0 and the end at -61; after the tap the background must keep
        // this value, not jump to either.
        float x = Bg.AnchoredPosition.X;
        Assert.InRange(x, -60f, -1f);
        Talk.TapToViewDialogue();   // on to the next line
        _host.StepSeconds(1f);
        Assert.Equal(x, Bg.AnchoredPosition.X, 0.5f);
    }

    [Theory]
    [InlineData(emSexType.Female, true)]
    [InlineData(emSexType.Male, false)]   // his voice-end line is another one
    public void The_end_of_the_voice_line_pans_and_zooms_the_background_and_plays_the_guide_voice(emSexType sex, bool acts)
    {
        AudioTableManager.Instance.Load("audio_data", "编号,资源名称,文件名称\n1,77001,Voice\n"u8.ToArray());
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤,UI音效\n10049,99\n"u8.ToArray());
        UserInfo.Instance.Gender = sex;
        DialogueHelper.OpenNormalDialogue(601005, null);   // the clip is absent here: its voice ends at once
        _host.StepSeconds(1f);
        // At 1 s the move is under way only for the female; at 2.2 s it has reached (149, 91).
        Assert.Equal(acts, Bg.AnchoredPosition.X > 1f);
        _host.StepSeconds(1.2f);
        AssertBg(acts ? new Vector2(149f, 91f) : Vector2.Zero, acts ? 1.2f : 1f);
        Assert.Equal(acts, _log.Infos.Contains("PlayUiAudio 99"));
    }

    [Theory]
    [InlineData(emSexType.Female)]
    [InlineData(emSexType.Male)]
    [InlineData(emSexType.None)]
    public void An_opening_of_the_other_sex_does_nothing_and_a_closing_for_neither_only_hides_the_talk(emSexType sex)
    {
        UserInfo.Instance.Gender = sex;
        DialogueHelper.OpenNormalDialogue(601003, null);
        Bg.AnchoredPosition = Vector2.Zero;
        // For None both openings are called, for Female only the man's and for Male only the
        // woman's, so each call made is one that must do nothing.
        if (sex != emSexType.Male) Talk.PreDialogueManGuide(501100, () => _ran.Add("man"));
        if (sex != emSexType.Female) Talk.PreDialogueWomanGuide(501000, () => _ran.Add("woman"));
        _host.StepSeconds(0.1f);
        Assert.Empty(_ran);
        AssertBg(Vector2.Zero, 1f);
        // The rest concerns None alone: the closing hides the talk but drops its action and does
        // not fade.
        if (sex != emSexType.None) return;

        Assert.True(FirstLineShown);
        Talk.DialogueOverGuide(509900, () => _ran.Add("closed"));
        Assert.False(FirstLineShown);
        _host.StepSeconds(2f);
        Assert.Empty(_ran);
        Assert.Equal(1f, BgAlpha, 0.01f);
    }
}
