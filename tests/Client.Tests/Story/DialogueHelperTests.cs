using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Story;

/// <summary>The dialogue helper against the dialogue player: what each talk plays and what happens at its end.</summary>
public sealed class DialogueHelperTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly RecordingSender _sent;
    private readonly List<string> _ran = new();

    private readonly EngineHost _host;

    public DialogueHelperTests()
    {
        _host = EngineHost.CreateHeadless();
        _log = new LogCapture();
        _sent = RecordingSender.Install();
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n2,乙\n3,丙\n"u8.ToArray());
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n10,\"1,2\"\n20,3\n"u8.ToArray());
        CourtRambleTalkTableManager.Instance.Load("stroll_talk_data", "编号,对话内容\n7,丁\n8,戊\n"u8.ToArray());
        LevelTableManager.Instance.Load("guanka_base_data", "关卡编号,对话\n100101,10\n100102,20\n100103,10\n"u8.ToArray());
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Reads Existing rather than Get, so looking does not make a screen; null means that no talk
    /// has created one yet.
    /// </summary>
    private static Dialogue? Player => (Dialogue?)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing;

    private Action Run(string name) => () => _ran.Add(name);

    /// <summary>
    /// Decodes by message kind: BigId 0 is read as a byte and a string, as in action 104:10+1+1+7,
    /// and the others as one number, as in 80/4:100101.
    /// </summary>
    private List<string> Sent() => _sent.Readers.Select(r => r.BigId == 0 ? $"action {r.ReadUint8()}:{r.ReadString()}" : $"{r.BigId}/{r.SmallId}:{r.ReadUint32()}").ToList();

    [Fact]
    public void A_missing_group_logs_once_shows_nothing_and_never_runs_the_action()
    {
        DialogueHelper.OpenNormalDialogue(99, Run("a"));
        DialogueHelper.OpenGuidanceDialogue(98, Run("b"), true);
        DialogueHelper.OpenMissionSystemDialogueTwo(EFilmType.NormalTalk, 97, Run("c"));
        // Three calls but two errors: the film entry point given group 97 adds no error of its
        // own.
        Assert.Equal(["没找到对话组 99", "没找到对话组 98"], _log.Errors);
        Assert.Null(Player);
        Assert.Empty(_ran);
    }

    [Fact]
    public void A_normal_talk_plays_its_group_and_its_end_shuts_the_screen_then_runs_the_action_once()
    {
        DialogueHelper.OpenNormalDialogue(10, Run("a"));
        Assert.True(Player!.IsVisible);
        Assert.Equal([1u, 2u], Player.Lines);
        Player.EndDialogue();
        Assert.Equal(["a"], _ran);
        Assert.False(Player.IsVisible);
        Player.EndDialogue();
        Assert.Equal(["a"], _ran);
        Assert.Empty(_sent.Frames);
    }

    [Fact]
    public void A_normal_talk_and_a_levels_second_action_join_the_end_steps_of_a_talk_that_never_ended()
    {
        DialogueHelper.OpenNormalDialogue(10, Run("first"));
        DialogueHelper.OpenNormalDialogue(20, Run("second"));
        // One end serves both openings: the second talk added its action to the first's instead of
        // replacing it.
        Player!.EndDialogue();
        Assert.Equal(["first", "second"], _ran);

        _ran.Clear();
        var group = TalkGroupTableManager.Instance[10];
        DialogueHelper.OpenMissionSystemDialogueOne(EFilmType.NormalTalk, group, null, Run("one"), Run("one-after"), false);
        DialogueHelper.OpenMissionSystemDialogueOne(EFilmType.NormalTalk, group, null, Run("two"), Run("two-after"), false);
        Player.EndDialogue();
        // The two callbacks differ: opening again replaces the first, so "one" is lost, while the
        // second accumulates, so "one-after" still runs, ahead of "two-after".
        Assert.Equal(["two", "one-after", "two-after"], _ran);

        // a level's talk asked to hide at its end is hidden before its action runs
        _ran.Clear();
        // Visibility is read inside the action, at the moment it runs; read after EndDialogue it
        // could not show which came first.
        DialogueHelper.OpenMissionSystemDialogueOne(EFilmType.NormalTalk, group, null, () => _ran.Add("hidden " + !Player.IsVisible), null, true);
        Assert.True(Player.IsVisible);
        Player.EndDialogue();
        Assert.Equal(["hidden True"], _ran);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_court_stroll_hides_the_screen_only_when_asked_and_runs_the_action(bool hide, bool shownAfter)
    {
        // Id 9 has no row in the stroll table and is dropped, leaving 7 and 8.
        DialogueHelper.OpenCourtRambleDialogue([7, 9, 8], Run("a"), hide);
        Assert.Equal([7u, 8u], Player!.Lines);
        Assert.Equal("丁", Player.CurrentContent);
        Player.EndDialogue();
        Assert.Equal(["a"], _ran);
        Assert.Equal(shownAfter, Player.IsVisible);
    }

    [Theory]
    [InlineData(emSexType.Female)]
    [InlineData(emSexType.Male)]
    public void A_guide_talk_shows_its_first_line_after_the_opening_and_hides_before_the_action(emSexType sex)
    {
        UserInfo.Instance.Gender = sex;
        DialogueHelper.OpenGuidanceDialogue(10, () => _ran.Add("hidden " + !Player!.IsVisible), true);
        Assert.Equal("", Player!.CurrentContent);
        _host.StepSeconds(2.1f);   // the opening's fade-in
        Assert.Equal(("甲", false), (Player!.CurrentContent, Player.IsLineComplete));
        // Levels 100101 and 100103 both name group 10, so one talk sends two messages; 100102
        // names group 20 and is left out.
        Assert.Equal(["80/4:100101", "80/4:100103"], Sent());
        Player.EndDialogue();
        // Ending a guide talk only starts its closing; the action waits for the fade.
        Assert.Empty(_ran);
        _host.StepSeconds(1.4f);   // the closing's fade-out
        Assert.Equal(["hidden True"], _ran);
    }

    [Fact]
    public void A_talk_target_of_the_navigation_plays_as_a_film_and_its_end_reports_the_group_and_hides()
    {
        UserInfo.Instance.LeadingRoleId = 300000;
        DialogueHelper.OpenMissionSystemDialogueTwo(EFilmType.NormalTalk, 20, Run("a"));
        Assert.Equal([3u], Player!.Lines);
        Assert.True(Player.IsVisible);
        Assert.Equal(global::Client.State.DIALOG, ZRTaskMain.Instance.StateHander.GetStateInstance().State);
        Player.EndDialogue();
        // Group 20 leads to level 100102, and the report carries the group first and the leading
        // role's id last.
        Assert.Equal(["80/4:100102", "action 104:20+1+1+300000"], Sent());
        Assert.Equal(["a"], _ran);
        Assert.False(Player.IsVisible);
    }

    [Fact]
    public void A_film_from_the_server_plays_its_lines_and_one_without_lines_lets_the_queue_go_on()
    {
        var film = new CmdQuestFilmDialogugMessageData();
        film.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new QuestFilmMessage.Push(1001, 1, 1, ValueList.Of(3u, 9u, 1u))).Data));
        // The message keeps id 9 as received, while the player drops it because the talk table has
        // no such row.
        Assert.Equal([3u, 9u, 1u], film.lstNarrator);
        Assert.Equal([3u, 1u], Player!.Lines);
        Assert.True(Player.IsVisible);
        Assert.Empty(_sent.Frames);
        _host.StepSeconds(0.3f + 0.2f);   // its first line is typed
        Assert.True(Player.IsLineComplete);
        Assert.Equal("丙", Player.CurrentContent);

        Player.EndDialogue();
        Player.ShowDlg(false);
        int errors = _log.Errors.Count();
        // Cleared by hand, so that the true read below can come only from handling the next film.
        ZRTaskMain.Instance.m_bIsWait = false;
        film.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new QuestFilmMessage.Push(1001, 1, 1, ValueList.Of(9u))).Data));
        Assert.True(ZRTaskMain.Instance.m_bIsWait);
        Assert.Equal(errors + 1, _log.Errors.Count());
        Assert.False(Player.IsVisible);
    }

    [Fact]
    public void The_screen_labels_its_skip_and_its_continue_mark_from_the_language_table()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        DialogueHelper.OpenNormalDialogue(10, null);
        Text Label(string name) => Player!.Transform.FindDeep(name)!.GameObject.GetComponent<Text>()!;
        Assert.Equal(("跳过", "点击继续"), (Label("SkipTxt").Content, Label("ClickContinueTxt").Content));
    }

    [Fact]
    public void A_guide_step_reports_its_talk_group_and_shutting_before_any_talk_makes_no_screen()
    {
        UserInfo.Instance.LeadingRoleId = 7;
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤,对话组ID\n10002,10\n"u8.ToArray());
        DialogueHelper.GuidanceDialogueMissionSampler(10002);
        // Step 1 has no row, so it sends nothing and the list below holds the message of step
        // 10002 alone.
        DialogueHelper.GuidanceDialogueMissionSampler(1);
        DialogueHelper.ShutDialogue();
        Assert.Null(Player);
        Assert.Equal(["action 104:10+1+1+7"], Sent());
    }
}
