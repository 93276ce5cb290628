/*
 * Drives the NPC talk window with hand-made quests. Visit hands a menu to the DialogNPC held by
 * ZRUIHelper; a test then clicks a row, the button or the mask and reads back the label, the
 * visibility and the requests TaskFixture recorded.
 */
namespace Client.Tests.Tasks;

/// <summary>The NPC talk window: its quest list, the detail's action button and the mask.</summary>
public sealed class NpcDialogTests : IDisposable
{
    private readonly TaskFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static NpcTask Task(uint id, emTaskState state) =>
        new() { m_QuestID = id, m_QuestName = "任务" + id, m_emTaskState = state, m_StrRet = id.ToString(), m_TaskType = emTaskType.SYSTEM, m_queStrDescribe = "说明" + id };

    private DialogNPC Visit(params NpcTask[] tasks)
    {
        var npc = ZRUIHelper.Instance.GetInstance<DialogNPC>();
        npc.StartCheckNpcTalk(new NpcVisit { m_NpcName = "嬷嬷", m_NpcNormalSay = "你来了", lstTask = tasks.ToList() });
        // Whatever starting the talk sent is dropped, so a later request can only come from the
        // test's own clicks.
        _f.Sent.Clear();
        return npc;
    }

    [Fact]
    public void The_list_marks_each_quest_by_its_state()
    {
        var npc = Visit(Task(1, emTaskState.QUESTDOING), Task(2, emTaskState.QUESTCOMPLETED), Task(3, emTaskState.QUESTNO));
        Assert.Equal(("嬷嬷", "你来了"), (npc.NpcName, npc.NpcSay));
        Assert.Equal(["任务1(进行中)", "任务2(可提交)", "任务3"], npc.Rows.Select(r => r.NameText));
    }

    public static TheoryData<emTaskState, string, bool> Actions => new()
    {
        { emTaskState.QUESTDOING, "关闭", false },
        { emTaskState.QUESTCOMPLETED, "提交", true },
        { emTaskState.QUESTNO, "接受", true },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_chosen_quest_labels_the_button_by_its_state_and_the_button_or_the_mask_submits_only_what_can_be(emTaskState state, string label, bool submits)
    {
        // Each pass needs its own Visit, because both ways out hide the window and clear
        // ChosenTask.
        foreach (bool viaMask in new[] { false, true })
        {
            var npc = Visit(Task(7, state));
            npc.Rows[0].OnClick();
            Assert.Equal((label, "说明7", true), (npc.TrackLabel, npc.NpcSay, npc.DetailShown));
            if (viaMask) npc._OnReadOK();
            else npc.OnAcceptClick();
            Assert.Equal(submits ? ["15/2:4,7"] : [], _f.Requests());
            Assert.False(npc.GameObject.ActiveSelf);
            Assert.Null(npc.ChosenTask);
        }
    }

    [Fact]
    public void A_new_quest_keeps_the_previous_label_and_nothing_is_sent_without_a_quest_that_can_be_submitted()
    {
        var npc = Visit(Task(1, emTaskState.QUESTCOMPLETED), Task(2, emTaskState.QUESTNEW));
        npc.Rows[0].OnClick();
        // The second row is in QUESTNEW, which sets no label, so 提交 from the first row stays. The
        // click must still send nothing: the chosen quest's state decides, not the label.
        npc.Rows[1].OnClick();
        Assert.Equal("提交", npc.TrackLabel);
        npc.OnAcceptClick();
        Assert.Empty(_f.Requests());

        // No row is clicked here, so a quest that could be submitted is listed but not chosen.
        Visit(Task(1, emTaskState.QUESTCOMPLETED))._OnReadOK();
        Assert.Empty(_f.Requests());
    }

    [Fact]
    public void Closing_runs_the_next_queued_task_event()
    {
        var npc = Visit(Task(1, emTaskState.QUESTDOING));
        bool ran = false;
        TaskFixture.Main.Enqueue(() => ran = true);
        // The event has to be queued and the wait flag down before Close, since the result is read
        // straight after it.
        TaskFixture.Main.m_bIsWait = false;
        npc.Close();
        Assert.True(ran);
    }
}
