using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Story;

/// <summary>The dialogue helper against the stand-in dialogue screen: what each talk plays and what happens at its end.</summary>
public sealed class DialogueHelperTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly RecordingSender _sent;
    private readonly List<string> _ran = new();

    public DialogueHelperTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        _sent = RecordingSender.Install();
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n2,乙\n3,丙\n"u8.ToArray());
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n10,\"1,2\"\n20,3\n"u8.ToArray());
        LevelTableManager.Instance.Load("guanka_base_data", "关卡编号,对话\n100101,10\n100102,20\n100103,10\n"u8.ToArray());
        StandinCallLog.Clear();
    }

    public void Dispose() => _log.Dispose();

    private static Dialogue? Player => (Dialogue?)ClientContext.Current.DialoguePlayers.Existing;

    private Action Run(string name) => () => _ran.Add(name);

    private List<string> Calls(string prefix = "Dialogue.") => StandinCallLog.Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    private List<string> Sent() => _sent.Readers.Select(r => r.BigId == 0 ? $"action {r.ReadUint8()}:{r.ReadString()}" : $"{r.BigId}/{r.SmallId}:{r.ReadUint32()}").ToList();

    [Fact]
    public void A_missing_group_logs_once_shows_nothing_and_never_runs_the_action()
    {
        DialogueHelper.OpenNormalDialogue(99, Run("a"));
        DialogueHelper.OpenGuidanceDialogue(98, Run("b"), true);
        DialogueHelper.OpenMissionSystemDialogueTwo(EFilmType.NormalTalk, 97, Run("c"));
        Assert.Equal([DialogueHelper.MissingGroupError + 99, DialogueHelper.MissingGroupError + 98], _log.Errors);
        Assert.Null(Player);
        Assert.Empty(_ran);
    }

    [Fact]
    public void A_normal_talk_plays_its_group_and_its_end_shuts_the_screen_then_runs_the_action_once()
    {
        DialogueHelper.OpenNormalDialogue(10, Run("a"));
        Assert.Equal(["Dialogue.ShowDlg(true)", "Dialogue.StartDialogue(group 10: 1,2)", "Dialogue.SetUpDialogue"], Calls());
        Player!.EndDialogue();
        Assert.Equal(["a"], _ran);
        Assert.False(Player.IsVisible);
        Player.EndDialogue();
        Assert.Equal(["a"], _ran);
        Assert.Empty(_sent.Frames);
    }

    [Fact]
    public void A_later_talk_replaces_the_end_steps_of_one_that_never_ended()
    {
        DialogueHelper.OpenNormalDialogue(10, Run("first"));
        DialogueHelper.OpenNormalDialogue(20, Run("second"));
        var group = TalkGroupTableManager.Instance[10];
        DialogueHelper.OpenMissionSystemDialogueOne(EFilmType.NormalTalk, group, null, Run("one"), Run("one-after"), false);
        DialogueHelper.OpenMissionSystemDialogueOne(EFilmType.NormalTalk, group, null, Run("two"), Run("two-after"), false);
        Player!.EndDialogue();
        Assert.Equal(["two", "two-after"], _ran);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_court_stroll_hides_the_screen_only_when_asked_and_runs_the_action(bool hide, bool shownAfter)
    {
        DialogueHelper.OpenCourtRambleDialogue([7, 8], Run("a"), hide);
        Assert.Contains("Dialogue.StartDialogue(stroll: 7,8)", Calls());
        Player!.EndDialogue();
        Assert.Equal(["a"], _ran);
        Assert.Equal(shownAfter, Player.IsVisible);
    }

    [Theory]
    [InlineData(emSexType.Female, "Dialogue.PreDialogueWomanGuide(10)")]
    [InlineData(emSexType.Male, "Dialogue.PreDialogueManGuide(10)")]
    public void A_guide_talk_opens_with_the_player_sex_animation_and_closes_with_its_own_before_the_action(emSexType sex, string opening)
    {
        UserInfo.Instance.Gender = sex;
        DialogueHelper.OpenGuidanceDialogue(10, () => _ran.Add("action after " + Calls().Last()), true);
        Assert.Equal(["Dialogue.ShowDlg(true)", "Dialogue.StartDialogue(group 10: 1,2)", opening, "Dialogue.SetUpDialogue"], Calls());
        Assert.Equal(["80/4:100101", "80/4:100103"], Sent());
        Player!.EndDialogue();
        Assert.Equal(["action after Dialogue.ShowDlg(false)"], _ran);
        Assert.Equal("Dialogue.DialogueOverGuide(10)", Calls()[^2]);
    }

    [Fact]
    public void A_talk_target_of_the_navigation_plays_as_a_film_and_its_end_reports_the_group_and_hides()
    {
        UserInfo.Instance.LeadingRoleId = 300000;
        DialogueHelper.OpenMissionSystemDialogueTwo(EFilmType.NormalTalk, 20, Run("a"));
        Assert.Equal(["Dialogue.ShowDlg(true)", "Dialogue.StartDialogue(group 20: 3)", "Dialogue.SetUpDialogue"], Calls());
        Assert.Equal(global::Client.State.DIALOG, ZRTaskMain.Instance.StateHander.GetStateInstance().State);
        Player!.EndDialogue();
        Assert.Equal(["80/4:100102", "action 104:20+1+1+300000"], Sent());
        Assert.Equal(["a"], _ran);
        Assert.False(Player.IsVisible);
    }

    [Fact]
    public void A_film_from_the_server_plays_its_lines_and_one_without_lines_lets_the_queue_go_on()
    {
        var film = new CmdQuestFilmDialogugMessageData();
        film.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new QuestFilmMessage.Push(1001, 1, 1, ValueList.Of(3u, 9u, 1u))).Data));
        Assert.Equal([3u, 9u, 1u], film.lstNarrator);
        Assert.Equal(["Dialogue.ShowDlg(true)", "Dialogue.StartDialogue(lines: 3,1)", "Dialogue.SetUpDialogue"], Calls());
        Assert.Empty(_sent.Frames);

        StandinCallLog.Clear();
        ZRTaskMain.Instance.m_bIsWait = false;
        film.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new QuestFilmMessage.Push(1001, 1, 1, ValueList.Of(9u))).Data));
        Assert.Empty(Calls());
        Assert.True(ZRTaskMain.Instance.m_bIsWait);
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_guide_step_reports_its_talk_group_and_shutting_before_any_talk_makes_no_screen()
    {
        UserInfo.Instance.LeadingRoleId = 7;
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", "引导步骤,对话组ID\n10002,10\n"u8.ToArray());
        DialogueHelper.GuidanceDialogueMissionSampler(10002);
        DialogueHelper.GuidanceDialogueMissionSampler(1);
        DialogueHelper.ShutDialogue();
        Assert.Null(Player);
        Assert.Equal(["action 104:10+1+1+7"], Sent());
    }
}
