using System.Text;

namespace Client.Tests.Story;

/// <summary>The dialogue player on the test clock: typing, taps, options, skip, the default answer and the end of a talk.</summary>
public sealed class DialoguePlayerTests : IDisposable
{
    private const uint Group = 10, ChosenGroup = 20, MissingGroup = 30, ChoiceLine = 3;
    /// <summary>
    /// The lengths fix the timings: 40 characters at 0.125 s each take 5 s, and 18 plus two leading
    /// spaces at 0.2 s each take 4 s.
    /// </summary>
    private static readonly string Long = new('言', 40), Dark = new('夜', 18);

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly List<string> _ran = new();
    private readonly Dialogue _talk;

    public DialoguePlayerTests()
    {
        var talk = new StringBuilder("编号,对话内容,人物站位,是否选择,第一个选择,第二个选择,选择编号,增加宫闱属性编号,增加宫闱属性数值\n");
        talk.Append("1,").Append(Long).Append(",1,,,,,,\n");
        talk.Append("2,").Append(Dark).Append(",4,,,,,,\n");
        talk.Append("3,,2,1,恭敬行礼,含笑不语,\"20,30\",\"1,2\",\"5,5\"\n");
        talk.Append("4,尾声,2,,,,,,\n5,选后,1,,,,,,\n");
        TalkTableManager.Instance.Load("talk_data", Encoding.UTF8.GetBytes(talk.ToString()));
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n10,\"1,2,3,4\"\n20,5\n"u8.ToArray());
        LevelTableManager.Instance.Load("guanka_base_data", "关卡编号,对话\n100001,20\n"u8.ToArray());
        ConstTableManager.Instance.Load("sys_const_data", "编号,常量英文名,常量中文名,常量类型,常量值\n11010,PassButtonPulse,跳过,F,0.5\n"u8.ToArray());
        DialogueHelper.OpenNormalDialogue(Group, () => _ran.Add("end"));
        _talk = (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Get();
        // Set after opening, on the player that the helper just used; the action passed to the
        // helper is a separate one and runs earlier.
        _talk.DialogueAction2 = () => _ran.Add("after");
        _talk.DialogueFinishAction = () => _ran.Add("typed");
    }

    public void Dispose() => _log.Dispose();

    private T Part<T>(string name) where T : Component, new() => _talk.Transform.FindDeep(name)!.GameObject.GetComponent<T>()!;

    private string Said => Part<Text>("TextNpcSay").Content;

    private List<string> Choices => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (3, 17)).Select(r => r.ReadUint32() + ":" + r.ReadUint8()).ToList();

    private List<string> Unlocks => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (80, 4)).Select(r => r.ReadUint32().ToString()).ToList();

    private void TapUntilChoice()
    {
        for (int i = 0; i < 8 && _talk.CurrentLine?.Id != ChoiceLine; i++) _talk.TapToViewDialogue();
        Assert.Equal(ChoiceLine, _talk.CurrentLine!.Id);
    }

    [Fact]
    public void A_line_types_at_its_speed_and_a_tap_first_completes_it_then_shows_the_next()
    {
        // 0.3 s pass before typing begins; 2.5 s more is half of the 5 s the line needs.
        _host.StepSeconds(0.3f + 2.5f);
        Assert.False(_talk.IsLineComplete);
        Assert.InRange(Said.Length, 1, Long.Length - 1);
        _host.StepSeconds(2.5f + 0.1f);
        Assert.Equal((true, Long), (_talk.IsLineComplete, Said));
        Assert.Equal(["typed"], _ran);

        _talk.TapToViewDialogue();
        Assert.Equal(2u, _talk.CurrentLine!.Id);
        _host.StepSeconds(0.3f + 1f);
        _talk.TapToViewDialogue();
        Assert.Equal((2u, true), (_talk.CurrentLine.Id, _talk.IsLineComplete));
        Assert.Equal("\u3000\u3000" + Dark, Part<Text>("BlackNarrationTxt").Content);
        _host.StepSeconds(1f);   // the typing was stopped: the text stays whole
        Assert.Equal("\u3000\u3000" + Dark, Part<Text>("BlackNarrationTxt").Content);
        Assert.Equal(["typed"], _ran); // a completing tap is not the typing's own end

        _talk.TapToViewDialogue();
        Assert.Equal(ChoiceLine, _talk.CurrentLine!.Id);
    }

    [Fact]
    public void The_talk_and_the_continue_mark_take_the_player_s_taps_and_hiding_and_showing_set_the_layers()
    {
        _host.StepSeconds(0.5f);
        Part<Button>("ReadOkBtn").Press();
        Assert.Equal((1u, true), (_talk.CurrentLine!.Id, _talk.IsLineComplete));
        Part<Button>("ClickContinue").Press();
        Assert.Equal(2u, _talk.CurrentLine!.Id);

        _talk.ShowDlg(false);
        Assert.Equal((true, false), (_talk.Transform.FindDeep("BlackPanel")!.GameObject.ActiveSelf, _talk.Transform.FindDeep("TalkPanel")!.GameObject.ActiveSelf));
        // Switched on by hand, so that finding it off afterwards shows that ShowDlg(true) resets
        // it.
        Part<Image>("MyImageBG").GameObject.SetActive(true);
        _talk.ShowDlg(true);
        Assert.Equal((true, true, false, false, ""), (_talk.Transform.FindDeep("TalkPanel")!.GameObject.ActiveSelf, _talk.Transform.FindDeep("TalkArea")!.GameObject.ActiveSelf,
            Part<Image>("MyImageBG").GameObject.ActiveSelf, Part<Image>("OtherImageBG").GameObject.ActiveSelf, Said));
    }

    [Fact]
    public void A_group_s_start_asks_for_its_music_and_a_court_stroll_s_start_keeps_the_music()
    {
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组,背景音乐\n80,1,bgm_80\n"u8.ToArray());
        _host.StepSeconds(0.5f);   // any switch asked for earlier is done
        _talk.StartDialogue([1u, 2u]);
        Assert.False(PWAudioPlayer.Instance.IsBGMSwitchPending);
        _talk.StartDialogue(TalkGroupTableManager.Instance[80]);
        Assert.True(PWAudioPlayer.Instance.IsBGMSwitchPending);
    }

    [Fact]
    public void A_tap_also_stops_the_guide_talk_voice()
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤,UI音效\n10049,77\n"u8.ToArray());
        _talk.TapToViewDialogue();
        Assert.Contains("ShutUpUiAudio 77", _log.Infos);
    }

    [Fact]
    public void A_dark_narration_types_its_two_leading_spaces_too_in_a_fifth_of_a_second_each()
    {
        _talk.TapToViewDialogue();
        _talk.TapToViewDialogue();
        Assert.Equal(2u, _talk.CurrentLine!.Id);
        // Twenty characters end at 4.3 s. This stops 0.2 s short of that, and the next step goes
        // 0.1 s past it.
        _host.StepSeconds(0.3f + 4f - 0.2f);
        Assert.False(_talk.IsLineComplete);
        _host.StepSeconds(0.3f);
        Assert.True(_talk.IsLineComplete);
        Assert.Equal(["typed"], _ran);   // only the dark line typed to its end; the first was completed by a tap
    }

    [Fact]
    public void Options_slide_in_and_one_taken_plays_its_group_unlocks_its_levels_and_is_reported_at_the_end()
    {
        _host.StepSeconds(0.4f);
        Assert.False(Part<Button>("SkipBtn").GameObject.ActiveSelf);   // shown 0.5 s (the constant 11010) after the start
        _host.StepSeconds(0.2f);
        Assert.True(Part<Button>("SkipBtn").GameObject.ActiveSelf);
        TapUntilChoice();
        Assert.False(Part<Button>("SkipBtn").GameObject.ActiveSelf);
        var buttons = _talk.OptionButtons;
        // The buttons are keyed by the group each option leads to, not by option number.
        Assert.Equal([ChosenGroup, MissingGroup], buttons.Keys);
        var (first, second) = (buttons[ChosenGroup].Transform, buttons[MissingGroup].Transform);
        Assert.Equal((-Screen.Width / 5f, 219.6f, 111.0f), (first.AnchoredPosition.X, first.AnchoredPosition.Y, second.AnchoredPosition.Y), Tolerance);
        Assert.Equal("含笑不语", second.Find("OptionTxt")!.GameObject.GetComponent<Text>()!.Content);
        // the first slides in over 0.5 s, the second over 0.7 s
        _host.StepSeconds(0.55f);
        // At 0.55 s the first has settled near -14.4 while the second still has 0.15 s to go.
        Assert.InRange(first.AnchoredPosition.X, -15f, -14f);
        Assert.True(Math.Abs(second.AnchoredPosition.X + 14.4f) > 1f, $"second at {second.AnchoredPosition.X}");   // still on its way (it overshoots)
        _host.StepSeconds(0.2f);
        Assert.InRange(second.AnchoredPosition.X, -15f, -14f);

        buttons[ChosenGroup].GetComponent<Button>()!.Press();
        Assert.Equal((5u, "选后"), (_talk.CurrentLine!.Id, _talk.CurrentContent));
        Assert.Equal(["100001"], Unlocks);
        // The choice is only held here; it is sent once the talk has ended, which is when Choices
        // is checked.
        Assert.Equal((ChoiceLine, (byte)1), (_talk.RecordedAnswer.LineId, _talk.RecordedAnswer.Option!.OptionNumber));

        _talk.TapToViewDialogue();
        _talk.TapToViewDialogue();
        // The second step is missing here because the performance is open; pressing its close
        // button runs it.
        Assert.Equal(["end"], _ran.Where(r => r != "typed"));
        Assert.Equal(["3:1"], Choices); // the palace performance reports it as it opens
        Assert.Equal((0u, null), (_talk.RecordedAnswer.LineId, _talk.RecordedAnswer.Option));
        Assert.False(_talk.IsVisible);
        var performance = ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>();
        _host.StepSeconds(1.1f);
        performance.Transform.FindDeep("CloseBtn")!.GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(["end", "after"], _ran.Where(r => r != "typed"));
    }

    /// <summary>
    /// Compares floats to within 0.01. No hash function is given, so it serves for equality checks
    /// and not as the key comparer of a dictionary or set.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Tolerance = EqualityComparer<(float, float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f && Math.Abs(a.Item3 - b.Item3) < 0.01f);

    [Fact]
    public void An_option_whose_group_is_missing_stays_recorded_but_is_never_reported()
    {
        TapUntilChoice();
        _talk.OptionButtons[MissingGroup].GetComponent<Button>()!.Press();
        Assert.Contains("[DonotForget] 未找到该选项的对话组Id,请策划检查", _log.Infos);
        Assert.Equal((ChoiceLine, (byte)2), (_talk.RecordedAnswer.LineId, _talk.RecordedAnswer.Option!.OptionNumber));
        // With no group behind the recorded option there is no report and no performance to wait
        // for, so both steps run within this call.
        _talk.EndDialogue();
        Assert.Empty(Choices);
        Assert.Equal(["end", "after"], _ran.Where(r => r != "typed"));
    }

    [Fact]
    public void The_skip_ends_after_its_press_with_the_default_answer_and_a_second_end_does_nothing()
    {
        Assert.False(Part<Button>("SkipBtn").GameObject.ActiveSelf);
        _host.StepSeconds(0.6f);
        Part<Button>("SkipBtn").Press();
        Assert.Empty(_ran);
        Assert.Equal((false, false), (Part<Button>("ReadOkBtn").Enabled, Part<Button>("ClickContinue").Enabled));   // shielded for 1 s
        _host.StepSeconds(0.15f);
        Assert.Equal(["end"], _ran);
        Assert.Equal(["3:1"], Choices);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>());
        // Written as a difference, this asks for a count of 1: one line is left of the group's
        // four.
        Assert.Equal(0, _talk.Lines.Count - 1); // the queued lines were dropped

        _talk.EndDialogue();
        _talk.TapToViewDialogue();
        Assert.Equal(["end"], _ran);
        Assert.Equal(["3:1"], Choices);
    }

    [Fact]
    public void The_default_answer_passes_over_a_choice_line_without_options_and_the_end_runs_the_quest_queue_s_next_step()
    {
        // line 6 is a choice line whose options were refused at loading
        TalkTableManager.Instance.Load("talk_data", Encoding.UTF8.GetBytes(
            "编号,对话内容,人物站位,是否选择,第一个选择,第二个选择,选择编号,增加宫闱属性编号,增加宫闱属性数值\n"
            + "3,,2,1,恭敬行礼,含笑不语,\"20,30\",\"1,2\",\"5,5\"\n6,,2,1,只此一句,,\"40,50\",1,1\n"));
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n40,\"3,6\"\n20,5\n"u8.ToArray());
        bool queued = false;
        ZRTaskMain.Instance.Enqueue(() => queued = true);
        _talk.StartDialogue(TalkGroupTableManager.Instance[40]);
        _talk.EndDialogue();
        Assert.Equal(["3:1"], Choices);
        Assert.True(queued);
    }

    [Theory]
    [InlineData(1u, true)]   // a left speaker first: the player's own model shows on the left
    [InlineData(4u, false)]  // a right speaker first: on the right
    public void A_group_s_first_speaker_picks_the_side_of_the_player_s_model(uint firstLine, bool left)
    {
        TalkGroupTableManager.Instance.Load("talk_group_data", Encoding.UTF8.GetBytes($"编号,对话组\n60,{firstLine}\n"));
        _talk.StartDialogue(TalkGroupTableManager.Instance[60]);
        Assert.Equal((left, !left), (Part<RawImage>("MyRawImageNPC").GameObject.ActiveSelf, Part<RawImage>("OtherRawImageNPC").GameObject.ActiveSelf));
    }

    [Fact]
    public void A_talk_answered_before_sends_no_choice_and_runs_its_second_step_at_once()
    {
        InterfaceStorylineSectionStats.Instance.InformRefreshDialogueAnswerStats(
            [new DialogueAnswerStats { DialogueId = ChoiceLine, ChosedNumber = 2, WhetherAnswerChoose = true }]);
        _talk.EndDialogue();
        Assert.Empty(Choices);
        Assert.Equal(["end", "after"], _ran);
    }

    [Fact]
    public void The_last_tap_ends_the_talk_and_shields_the_tap_continue_and_skip_buttons_for_a_second()
    {
        TapUntilChoice();
        _talk.TapToViewDialogue(); // passes the choice line without choosing
        Assert.Equal(4u, _talk.CurrentLine!.Id);
        _talk.TapToViewDialogue();
        _talk.TapToViewDialogue();
        Assert.Equal(["end"], _ran.Where(r => r != "typed")); // the default answer opened the palace performance
        string[] shielded = ["ReadOkBtn", "ClickContinue", "SkipBtn"];
        Assert.All(shielded, n => Assert.False(Part<Button>(n).Enabled, n));
        _host.StepSeconds(1.1f);
        Assert.All(shielded, n => Assert.True(Part<Button>(n).Enabled, n));
    }

    [Fact]
    public void A_character_met_for_the_first_time_is_introduced_once_per_player()
    {
        UserInfo.Instance.dwUserOnlyId = "u1";
        // Entries join a player's id to a character's number. Another player's entry must neither
        // suppress the introduction for u1 nor be lost when u1's is appended.
        PlayerPreference.Instance.NpcPresentationRecord = "u2/600001+,";
        // The talk names character 20001, but the record stores 600001, the number this row maps
        // it to.
        NpcInfoManager.Instance.Load("npc_data", "编号,怪物编号\n20001,600001\n"u8.ToArray());
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容,对话人物,对话人物名称,是否现在初次出场,人物站位\n6,初见,20001,嬷嬷,1,1\n"u8.ToArray());
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n40,6\n"u8.ToArray());
        var card = ZRUIHelper.Instance.GetInstance<DialogPresentation>();
        card.ShowDlg(false);

        DialogueHelper.OpenNormalDialogue(40, null);
        Assert.True(card.GameObject.ActiveSelf);
        Assert.Equal("嬷嬷", Part<Text>("MyNpcName").Content);
        Assert.Equal("u2/600001+,u1/600001+,", PlayerPreference.Instance.NpcPresentationRecord);
        // Closed again before the repeat, which must find u1's entry and leave the card hidden.
        card.ShowDlg(false);
        DialogueHelper.OpenNormalDialogue(40, null);
        Assert.False(card.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_continue_mark_starts_at_its_place_and_jumps_30_up_once_a_second()
    {
        var mark = _talk.Transform.FindDeep("ClickContinue")!;
        Assert.Equal(new System.Numerics.Vector3(658.4f, -117.2f, 0f), mark.LocalPosition);
        // Tracks the highest point over the frames, since a single sample could miss the peak of
        // the jump.
        float top = float.MinValue;
        for (int frame = 0; frame < 30; frame++)
        {
            _host.Step();
            top = Math.Max(top, mark.LocalPosition.Y);
        }
        // The peak must rise at least 12 above the start and may pass the height of 30 by up to
        // 12.
        Assert.InRange(top, -117.2f + 12f, -117.2f + 30f + 12f);
        Assert.Equal(658.4f, mark.LocalPosition.X, 2);
        _host.StepSeconds(1f);
        Assert.InRange(mark.LocalPosition.Y, -117.2f - 0.5f, -117.2f + 30f + 12f);
    }
}
