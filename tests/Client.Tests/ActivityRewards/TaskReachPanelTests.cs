/*
 * Feeds the task-reach panel "||" texts and checks both the parser and the rows it leads to. Parse
 * fills a TaskReachInfo, which Goals flattens into one line for comparison, or reports a fault and
 * leaves its goal list empty. The page test goes through GetHttpActivityInfoList, where task ids
 * are joined with the mission table built in the constructor to get each row's description.
 */
using System.Text;

namespace Client.Tests.ActivityRewards;

/// <summary>The task-reach panel: its "||" text, short texts, the descriptions with their target counts, and a second text.</summary>
public sealed class TaskReachPanelTests : IDisposable
{
    private readonly LogCapture _log;

    /// <summary>
    /// The first four fields of a text: two time ranges, the description and the image name. It
    /// ends in a separator, so a test appends the other four: task ids, item ids, item numbers and
    /// target counts.
    /// </summary>
    private const string Times = "1000000000,2000000000||1000000000,2000000000||描述||TaskReach||";

    public TaskReachPanelTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // The table is emptied first so that it holds just these tasks: 7 with one X, 8 with two
        // and 9 with none.
        TaskDataManager.Instance.ClearTable();
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes("任务编号,任务名称,任务类型,完成描述\n7,升级,6,主角达到X级\n8,请安,6,请安X次，再请安X次\n9,游园,6,游园一次\n"));
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Prints a goal as task×count:item x number. Zip stops at the shorter list, so ids 1,2 with
    /// the number 5 print as 1x5.
    /// </summary>
    private static string Goals(DialogActivityTaskReach.TaskReachInfo info) =>
        string.Join(" ", info.TaskReachRewardInfoList.Select(static g => $"{g.TaskId}×{g.TaskCount}:" + string.Join(",", g.RewardItemIdList.Zip(g.RewardItemNumberList, static (i, n) => i + "x" + n))));

    /// <summary>
    /// "&amp;&amp;" separates the tasks and a comma the items of one task: 1,2&amp;&amp;3 with
    /// 5,6&amp;&amp;9 gives task 7 items 1x5 and 2x6, and task 8 item 3x9. A group beyond the last
    /// task is ignored, and empty fields still give one goal of zeros.
    /// </summary>
    [Theory]
    [InlineData("7,8||1,2&&3||5,6&&9||10,20", "7×10:1x5,2x6 8×20:3x9")]
    [InlineData("7||1,2||5||x", "7×0:1x5")] // an id group longer than its counts gives the counted ones; a bad number is 0
    [InlineData("7,8||1&&2&&3||5&&6&&7||10,20,30", "7×10:1x5 8×20:2x6")]
    [InlineData("||||||", "0×0:0x0")]
    public void The_goals_keep_the_order_of_the_task_ids_and_their_reward_groups(string goals, string read)
    {
        var info = new DialogActivityTaskReach.TaskReachInfo();
        Assert.True(DialogActivityTaskReach.Parse(Times + goals, info, out _));
        Assert.Equal(read, Goals(info));
        Assert.Equal(("描述", "TaskReach"), (info.Describe, info.ImgName));
    }

    /// <summary>
    /// In order: seven fields instead of eight, one count for two tasks, one item group for two,
    /// one number group for two, more numbers than ids inside a group, and no text.
    /// </summary>
    [Theory]
    [InlineData("1000000000,2000000000||1000000000,2000000000||描述||TaskReach||7||1||5")]
    [InlineData(Times + "7,8||1&&3||5&&9||10")]
    [InlineData(Times + "7,8||1||5&&9||10,20")]
    [InlineData(Times + "7,8||1&&3||5||10,20")]
    [InlineData(Times + "7||1||5,6||10")]
    [InlineData(null)]
    public void A_text_short_of_its_fields_or_groups_reads_as_nothing(string? text)
    {
        var info = new DialogActivityTaskReach.TaskReachInfo();
        Assert.False(DialogActivityTaskReach.Parse(text, info, out var fault));
        Assert.NotNull(fault);
        Assert.Empty(info.TaskReachRewardInfoList);
    }

    [Fact]
    public void Each_goal_shows_its_tasks_finish_text_with_every_X_as_its_count_and_a_second_text_replaces_the_rows()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityTaskReach>();
        page.ShowActivity(9011, true);
        // Task 99 has no mission row, so its goal still gets a row but with an empty description.
        page.GetHttpActivityInfoList(Times + "7,8,9,99||500001&&101000,101001&&101003&&101002||300&&2,1&&1&&4||5,3,1,2");
        Assert.Equal(["主角达到5级", "请安3次，再请安3次", "游园一次", ""], page.rows.Select(static r => r.describeText.Content));
        Assert.Equal([1, 2, 1, 1], page.rows.Select(static r => r.items.Count));
        Assert.Equal(("未达成", 101001u), (page.rows[1].getRewardBtnText.Content, page.rows[1].items[1].TableData!.Id));

        // One goal follows four, so leftover rows from the first text would show here.
        page.GetHttpActivityInfoList(Times + "8||500001||10||4");
        Assert.Equal(["请安4次，再请安4次"], page.rows.Select(static r => r.describeText.Content));

        // This text stops after the item ids; the page drops its earlier row and logs an error
        // with the activity id given to ShowActivity.
        page.GetHttpActivityInfoList(Times + "8||500001");
        Assert.Empty(page.rows);
        Assert.Contains(_log.Errors, static e => e.StartsWith("活动ID：9011,类型：任务达成,", StringComparison.Ordinal));
    }
}
