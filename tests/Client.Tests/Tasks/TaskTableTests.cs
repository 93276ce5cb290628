/*
 * Loads small quest tables, written as CSV text, into the shared TaskDataManager and checks how
 * cells are parsed and how quests lead from one to the next. Most tests go through Load, which
 * puts Header before their rows; a test of other columns passes its own header. Held builds the
 * list of quests in hand for the walks that compare it with the table. The manager is a singleton
 * and a new load replaces the rows of the one before, so every test loads its table before reading
 * it.
 */
using System.Text;

namespace Client.Tests.Tasks;

/// <summary>The task table: its cells, and the walks along a quest chain.</summary>
public sealed class TaskTableTests : IDisposable
{
    /// <summary>
    /// Six columns: id, type, dialogue, condition, rewards, next quest. A row needs five commas to
    /// reach the last one: "5,4,,,,3" is quest 5 of type 4 with next quest 3.
    /// </summary>
    private const string Header = "任务编号,任务类型,任务对白,任务达成条件,奖励物品,后置任务id\n";
    private readonly LogCapture _log;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own headless host and
    /// log capture.
    /// </summary>
    public TaskTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Returns the singleton itself, not a snapshot: a second call also changes what an earlier
    /// returned reference shows.
    /// </summary>
    private static TaskDataManager Load(string rows)
    {
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes(Header + rows));
        return TaskDataManager.Instance;
    }

    private static List<stQuestInfo> Held(params (uint id, emTaskState state)[] quests) =>
        quests.Select(q => new stQuestInfo { id = q.id, nState = q.state }).ToList();

    /// <summary>
    /// The plus sign parts accept lines from hand-in lines, and the bar parts line from line.
    /// Without a plus the whole cell is hand-in text and the accept array stays null; a third part,
    /// the "e" of "a+c+e", is dropped.
    /// </summary>
    [Theory]
    [InlineData("a|b", null, "a,b")]
    [InlineData("a|b+c|d", "a,b", "c,d")]
    [InlineData("a+c+e", "a", "c")]
    public void The_dialogue_cell_splits_into_accept_and_hand_in_lines(string cell, string? accept, string handIn)
    {
        var row = Load($"1,4,{cell},,,\n")[1];
        Assert.Equal(accept, row.m_RecivedTaskDialogueArray == null ? null : string.Join(",", row.m_RecivedTaskDialogueArray));
        Assert.Equal(handIn, string.Join(",", row.m_SubmitTaskDialogueArray!));
    }

    [Fact]
    public void Rewards_sum_by_item_skip_id_0_and_the_condition_is_the_last_child()
    {
        // Doubled quotes are CSV escapes inside a quoted cell. The condition lists items 5 and 9
        // and the last one stays. In the rewards item 7 adds up to 2 + 5 = 7, id 0 is skipped, and
        // item 8, which has no co, is kept with 0.
        var row = Load("1,4,,\"<j><i id=\"\"5\"\" co=\"\"1\"\"/><i id=\"\"9\"\" co=\"\"3\"\"/></j>\",\"<j><i id=\"\"7\"\" co=\"\"2\"\"/><i id=\"\"0\"\" co=\"\"9\"\"/><i id=\"\"7\"\" co=\"\"5\"\"/><i id=\"\"8\"\"/></j>\",\n")[1];
        Assert.Equal(new KeyValuePair<uint, uint>(9, 3), row.completeContidion);
        Assert.Equal([(7u, 7), (8u, 0)], row.dicRewards.Select(r => (r.Key, r.Value)));
        Assert.Empty(_log.Faults);
    }

    /// <summary>
    /// Type 4 reads a parenthesised cell as a group and leaves the single next id at 0, while a
    /// bare number sets that id and leaves the group empty. With type 5 the same parentheses give
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("4", "(101,102)", 0u, "101,102")]
    [InlineData("4", "103", 103u, "")]
    [InlineData("5", "(101,102)", 0u, "")]
    public void A_main_line_next_cell_in_parentheses_is_a_group_of_next_quests(string type, string cell, uint next, string group)
    {
        var row = Load($"1,{type},,,,\"{cell}\"\n")[1];
        Assert.Equal((next, group), (row.nextTaskID, string.Join(",", row.systemNextTaskGroup)));
    }

    [Fact]
    public void A_cell_that_is_not_an_item_list_is_reported_with_file_and_line_and_the_row_keeps_its_other_cells()
    {
        // The first condition has an unquoted attribute, so it is not valid XML; the second row's
        // rewards are valid XML but no item list. Positions count from 1 and include the header
        // line, hence 2:4 and 3:5.
        var t = Load("1,4,,<j><i id=1></j>,\"<j><i id=\"\"7\"\" co=\"\"2\"\"/></j>\",2\n2,4,,,<x/>,\n");
        Assert.Equal((new KeyValuePair<uint, uint>(0, 0), 7u, 2u), (t[1].completeContidion, t[1].dicRewards.Keys.Single(), t[1].nextTaskID));
        Assert.Empty(t[2].dicRewards);
        Assert.Equal(["mission_data:2:4", "mission_data:3:5"],
            _log.Errors.Where(e => e.Contains("keeps its default", StringComparison.Ordinal)).Select(e => e[(e.IndexOf("mission_data", StringComparison.Ordinal))..].Split(": ")[0]));
    }

    [Fact]
    public void Every_column_lands_in_its_field_whatever_the_column_order()
    {
        // The id stands last here, and an extra column with the value x is passed over. The plus
        // and bar in the target description stay as they are, unlike in the dialogue cell.
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes(
            "新手引导编号,任务名称,任务类型,开始NPC,结束NPC,显示等级,图标,可接而未接描述,进行中描述,完成描述,任务子类型,开始目标描述,任务目标描述,结束目标描述," +
            "任务目标类型,任务达成条件特殊说明,物品可选择,目标地图id,最小等级,最大等级,任务环数,前置任务id,后置任务id,多余的列,任务编号\n" +
            "77,拜见,5,20001,20002,12,9,可接,进行,完成,3,始,拜见+2|20001,终,2,特殊,1,-4,10,60,2,5,8,x,7\n"));
        var r = TaskDataManager.Instance[7];
        Assert.Equal((77u, "拜见", emTaskType.LIFEEXP, 20001u, 20002u, 12u, 9u), (r.GuideId, r.strName, r.enType, r.startNpc, r.endNpc, r.openLv, r.icon));
        Assert.Equal(("可接", "进行", "完成", (byte)3), (r.strCanGetButNotDescribe, r.strInProgressDescribe, r.strFinshDescribe, r.bSonType));
        Assert.Equal(("始", "拜见+2|20001", "终", TaskTargrType.NPCVISIT, "特殊"),
            (r.strStartTargetDescribe, r.strTaskTargetDescribe, r.strFinshedTargetDescribe, r.enTaskTargrType, r.strTaskFinshedSpecialCondition));
        Assert.Equal((true, -4, 10, 60, 2, 5u, 8u), (r.bIsCanSelect, r.taskTargetMapID, r.lowLevel, r.maxLevel, r.ring, r.prevTaskID, r.nextTaskID));
        Assert.Equal([r], TaskDataManager.Instance.dicTaskInfo[emTaskType.LIFEEXP]);
        // This table has only two columns, so quest 7 is read again with no source for its texts,
        // and 0 turns the select flag off.
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes("任务编号,物品可选择\n7,0\n"));
        var bare = TaskDataManager.Instance[7];
        Assert.False(bare.bIsCanSelect);
        // a row without its texts shows none
        Assert.Equal("", bare.strName + bare.strCanGetButNotDescribe + bare.strInProgressDescribe + bare.strFinshDescribe
            + bare.strStartTargetDescribe + bare.strTaskTargetDescribe + bare.strFinshedTargetDescribe + bare.strTaskFinshedSpecialCondition);
    }

    [Fact]
    public void The_quest_before_is_the_first_in_table_order_that_names_it_as_next()
    {
        // Quests 5 and 1 both name 3 as next. Row 5 stands first in the text and wins, although 1
        // is the lower id.
        var t = Load("5,4,,,,3\n1,4,,,,3\n3,4,,,,0\n");
        Assert.True(t.GetLastTask(3, out uint last));
        Assert.Equal(5u, last);
    }

    [Fact]
    public void The_chain_walks_follow_the_next_quests()
    {
        var t = Load("1,4,,,,2\n2,4,,,,3\n3,4,,,,0\n");
        // The count includes the starting quest and is added to the second argument: from 2 the
        // walk meets 2 and 3, so 3 + 2 = 5.
        Assert.Equal(3, t.GetNextTaskTotal(1, 0));
        Assert.Equal(5, t.GetNextTaskTotal(2, 3));
        Assert.True(t.GetFirstTask(3, out uint first));
        Assert.Equal(1u, first);
        // A quest that no row names as next is its own predecessor, and the call still returns
        // true. Only an id without a row gives false and 0.
        Assert.True(t.GetLastTask(1, out uint last));
        Assert.Equal(1u, last);
        Assert.True(t.GetLastTask(3, out last));
        Assert.Equal(2u, last);
        Assert.False(t.GetLastTask(99, out last));
        Assert.Equal(0u, last);
        Assert.False(t.GetFirstTask(99, out _));

        // The task itself leads the result. The others follow in the order they are held, 3 before
        // 2, not in chain order, and 7 is left out because the chain does not reach it.
        var task = new stQuestInfo { id = 1 };
        var others = Held((3, emTaskState.QUESTDOING), (7, emTaskState.QUESTDOING), (2, emTaskState.QUESTDOING));
        Assert.Equal([1u, 3u, 2u], t.GetContainsTaskList(task, others).Select(q => q.id));
    }

    /// <summary>
    /// Each case holds a label, the quests in hand and the expected answer. The literal 0 converts
    /// to the enum's zero value; the second case expects true with it on quests 1 and 2, so the
    /// last member's state decides.
    /// </summary>
    public static TheoryData<string, (uint, emTaskState)[], bool> Finishes => new()
    {
        { "all held, last completed", [(1, emTaskState.QUESTFINISH), (2, emTaskState.QUESTFINISH), (3, emTaskState.QUESTCOMPLETED)], true },
        { "last completed in the mall", [(1, 0), (2, 0), (3, emTaskState.QUESTMALLCOMPLETED)], true },
        { "a member missing", [(1, 0), (3, emTaskState.QUESTCOMPLETED)], false },
        { "last still running", [(1, 0), (2, 0), (3, emTaskState.QUESTDOING)], false },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void A_chain_is_finished_when_held_whole_with_its_last_member_completed(string why, (uint, emTaskState)[] held, bool finished)
    {
        var t = Load("1,4,,,,2\n2,4,,,,3\n3,4,,,,0\n");
        Assert.True(t.GetTaskFinish(1, Held(held)) == finished, why);
    }

    [Fact]
    public void A_chain_that_loops_ends_its_walks_after_the_table_size()
    {
        // Quests 1, 2 and 3 form a ring, and 9 only makes the table larger than the ring. The
        // count thus stops at 4, the number of rows, after meeting quest 1 twice.
        var t = Load("1,4,,,,2\n2,4,,,,3\n3,4,,,,1\n9,4,,,,0\n");
        Assert.Equal(4, t.GetNextTaskTotal(1, 0));
        Assert.True(t.GetFirstTask(2, out _));
        // Every member is held and completed, yet a ring has no last member, so the chain does not
        // count as finished.
        Assert.False(t.GetTaskFinish(1, Held((1, emTaskState.QUESTCOMPLETED), (2, emTaskState.QUESTCOMPLETED), (3, emTaskState.QUESTCOMPLETED))));
        Assert.Equal([1u, 2u, 3u], t.GetContainsTaskList(new stQuestInfo { id = 1 }, Held((2, 0), (3, 0))).Select(q => q.id));
        Assert.Contains(_log.Errors, e => e.Contains("首尾相连", StringComparison.Ordinal));
    }

    [Fact]
    public void A_next_id_without_a_row_ends_the_count_and_quests_are_kept_by_type_in_file_order()
    {
        // Quest 1 names 5, which has no row, so only quest 1 is counted. The type 5 row between
        // the two type 4 rows checks that grouping keeps file order.
        var t = Load("1,4,,,,5\n2,5,,,,0\n3,4,,,,0\n");
        Assert.Equal(1, t.GetNextTaskTotal(1, 0));
        Assert.Equal([1u, 3u], t.dicTaskInfo[emTaskType.SYSTEM].Select(r => r.id));
        Load("4,2,,,,0\n");
        Assert.False(t.ContainsKey(1));
        Assert.Equal([emTaskType.EVERYDAY], t.dicTaskInfo.Keys);
    }
}
