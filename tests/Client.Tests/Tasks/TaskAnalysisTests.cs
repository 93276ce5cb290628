/*
 * Checks the parsers of TaskAnalysis, reached through ZRTaskMain, by giving them short texts and
 * comparing what comes out. Broken input matters as much as good input: it has to end in null, a
 * default or an empty list, and not in an exception. The talk placeholders also depend on the
 * player's sex, job and name, so these are set in UserInfo before the call.
 */
namespace Client.Tests.Tasks;

/// <summary>The quest text formats: target descriptions, NPC menus, reward lists and talk placeholders.</summary>
public sealed class TaskAnalysisTests : IDisposable
{
    private readonly TaskFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static TaskAnalysis Analysis => ZRTaskMain.Instance.AnalysisHander;

    /// <summary>
    /// Joins the values with commas for comparison; null stays null, so a target without parameters
    /// differs from one with an empty list.
    /// </summary>
    private static string? Params(ActionParameter? p) => p == null ? null : string.Join(",", p.Condition);

    /// <summary>
    /// "+" parts the text, the target and the NPC action, "|" parts a type from its parameters, and
    /// "~" parts the parameters. Thus "拜见+2|20001~3+1|7~8" is an NPCVISIT to 20001,3 with DISAPPEAR
    /// on 7,8. A "$2/5" at the end moves behind the text. The unreadable type x becomes 0, but its
    /// parameter and the action after it are still read.
    /// </summary>
    public static TheoryData<string, string, TaskTargrType, string?, OnTaskUpdateNpcAction, string?> Targets => new()
    {
        { "打开任务界面+5|68", "打开任务界面", TaskTargrType.RESEARCH, "68", OnTaskUpdateNpcAction.NORMAL, null },
        { "拜见+2|20001~3+1|7~8", "拜见", TaskTargrType.NPCVISIT, "20001,3", OnTaskUpdateNpcAction.DISAPPEAR, "7,8" },
        { "拜见+2|20001$2/5", "拜见 2/5", TaskTargrType.NPCVISIT, "20001", OnTaskUpdateNpcAction.NORMAL, null },
        { "说明$1/3", "说明 1/3", 0, null, OnTaskUpdateNpcAction.NORMAL, null },
        { "无参数+5", "无参数", TaskTargrType.RESEARCH, null, OnTaskUpdateNpcAction.NORMAL, null },
        { "坏类型+x|1+2", "坏类型", 0, "1", OnTaskUpdateNpcAction.JOININ, null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_target_description_gives_its_text_target_and_npc_action(string text, string shown, TaskTargrType target, string? parameters,
        OnTaskUpdateNpcAction action, string? actionParameters)
    {
        var e = Analysis.AnalysisTaskEvent(text)!;
        Assert.Equal((shown, target, parameters, action, actionParameters),
            (e.m_strDescribe, e.m_enTarget, Params(e.m_TargetParameter), e.m_enNpcAction, Params(e.m_NpcActionParameter)));
    }

    [Fact]
    public void An_empty_description_gives_no_target()
    {
        Assert.Null(Analysis.AnalysisTaskEvent(""));
        Assert.Null(Analysis.AnalysisTaskEvent(null));
    }

    [Fact]
    public void A_menu_lists_its_quest_entries_without_qid_0_and_a_bad_menu_lists_none()
    {
        // The entry with qid 5 has no other attribute and shows the defaults: type 0, state
        // QUESTNEW and empty strings.
        var visit = Analysis.PhraseXML("<t npcname=\"嬷嬷\" text=\"小主安好\"><q qid=\"0\"/><q qid=\"1002\" qtype=\"4\" name=\"拜见\" status=\"2\" re=\"1002\" text=\"去吧\"/><q qid=\"5\"/></t>");
        Assert.Equal(("嬷嬷", "小主安好"), (visit.m_NpcName, visit.m_NpcNormalSay));
        Assert.Equal([(1002u, emTaskType.SYSTEM, "拜见", emTaskState.QUESTCOMPLETED, "1002", "去吧"), (5u, (emTaskType)0, "", emTaskState.QUESTNEW, "", "")],
            visit.lstTask.Select(t => (t.m_QuestID, t.m_TaskType, t.m_QuestName, t.m_emTaskState, t.m_StrRet, t.m_queStrDescribe)));
        var bare = Analysis.PhraseXML("<t><q qid=\"0\"/></t>");
        Assert.Equal(("", "", 0), (bare.m_NpcName, bare.m_NpcNormalSay, bare.lstTask.Count));
        var bad = Analysis.PhraseXML("<t><q qid=");
        Assert.Equal(("", "", 0), (bad.m_NpcName, bad.m_NpcNormalSay, bad.lstTask.Count));
        // Exactly one error means that the cut-off menu was logged and the two readable ones were
        // not.
        Assert.Single(_f.Log.Errors, e => e.Contains("PhraseXML", StringComparison.Ordinal));
    }

    [Fact]
    public void Rewards_keep_only_items_in_order()
    {
        var rewards = Analysis.AnalysisTaskRewards("<j><i id=\"42\" co=\"1\"/><i id=\"500001\" co=\"100\"/></j>");
        Assert.Equal([(500001u, 100)], rewards.Select(r => (r.id, r.count)));
        Assert.Empty(Analysis.AnalysisTaskRewards("not xml"));
    }

    [Fact]
    public void A_film_queues_the_lines_it_finds_in_order()
    {
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n3,丙\n"u8.ToArray());
        Assert.Equal([3u, 1u], Analysis.AnalysisFileTalk([3, 2, 1]).Select(l => l.Id));
    }

    /// <summary>
    /// The option whose number matches the player is taken, 2 for Female. With no matching option
    /// the placeholder becomes empty, and one without its closing bracket stays as written.
    /// </summary>
    public static TheoryData<emSexType, emJobType, string, string> Placeholders => new()
    {
        { emSexType.Female, emJobType.NO_JOB, "[sex-1:王爷,2:皇上]召见[playername]", "皇上召见宛如" },
        { emSexType.Male, emJobType.NO_JOB, "[sex-1:王爷,2:皇上]召见[playername]", "王爷召见宛如" },
        { emSexType.Female, emJobType.HANLIN_JOB, "[sex-1:他,2:她]与[sex-1:公子,2:小主]，[job-1:甲,2:乙]", "她与小主，乙" },
        { emSexType.Female, emJobType.NO_JOB, "[sex-1:他,3:它]来了", "来了" },
        { emSexType.Female, emJobType.NO_JOB, "[sex-1:他,2:她来了", "[sex-1:他,2:她来了" },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void Npc_talk_follows_the_player_sex_and_job_and_every_placeholder_is_filled(emSexType sex, emJobType job, string text, string filled)
    {
        UserInfo.Instance.Gender = sex;
        UserInfo.Instance.Occupation = job;
        UserInfo.Instance.strName = "宛如";
        Assert.Equal(filled, Analysis.ProcessTalkContent(text));
        // The TaskUI variant marks the player's name with "&" and has to give the same text.
        Assert.Equal(filled, ZRTaskMain.Instance.TaskUI.ProcessTalkContent(text.Replace("[playername]", "&", StringComparison.Ordinal)));
    }
}
