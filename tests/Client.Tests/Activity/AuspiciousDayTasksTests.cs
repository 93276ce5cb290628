/*
 * Checks the task list on the auspicious-day page and the red dot the activity hub shows for it.
 * The constructor sets the server clock and loads an almanac date row for that day, which leads to
 * an entry whose task group is 7, 9, 3, 42. UpdateTaskList then merges this group with the quests
 * the player holds, and the tests look at order, state and rewards. The hub test instead goes
 * through the player's task data and watches the row and tag.
 */
using System.Text;

namespace Client.Tests.Activity;

/// <summary>The auspicious-day page's task list: today's almanac group, quests no longer held shown as finished, the order.</summary>
public sealed class AuspiciousDayTasksTests : IDisposable
{
    private readonly LogCapture _log;

    // 2023-11-14 in server time
    private const long Now = 1_700_000_000_000;

    public AuspiciousDayTasksTests()
    {
        EngineHost.CreateHeadless();
        RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // The conditions ask for counts of 4, 2 and 5 for tasks 3, 7 and 9, and only task 3 has a
        // reward. Doubled quotes are the CSV escape for a quote inside a quoted field.
        Load(TaskDataManager.Instance, "mission_data", "任务编号,任务名称,任务类型,任务达成条件,奖励物品\n" +
            "3,甲,1,\"<j><i id=\"\"0\"\" co=\"\"4\"\"/></j>\",\"<j><i id=\"\"500001\"\" co=\"\"200\"\"/></j>\"\n" +
            "7,乙,1,\"<j><i id=\"\"0\"\" co=\"\"2\"\"/></j>\",\n" +
            "9,丙,1,\"<j><i id=\"\"0\"\" co=\"\"5\"\"/></j>\",\n");
        // The group is listed out of id order and includes 42, which has no row in the task table,
        // so both sorting and skipping can be seen.
        Load(HuangLiTableManager.Instance, "huangli_data", "编号,标题,任务组编号\n1,宜：日程,\"7,9,3,42\"\n");
        Load(BuffDateCheckTableManager.Instance, "huangli_time_data", "编号,时间,激活id\n1,2023-11-14 00:00:00,1\n");
        CommonVariable.ApplyTimeSync(Now);
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void Unfinished_tasks_lead_then_finished_ones_by_id_and_a_task_no_longer_held_is_finished_from_the_table()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityHuangDaoJiRi>();
        page.ShowDlg(true);
        // 7 finished and held, 9 running, 3 gone from the player's quests, 42 unknown to the task table
        page.UpdateTaskList([new stQuestInfo().Fill(7, emTaskState.QUESTFINISH, 2), new stQuestInfo().Fill(9, emTaskState.QUESTDOING, 1)]);

        // Running task 9 leads although its id is highest, then the finished ones follow by id, 3
        // before 7. Task 42 gets no row.
        Assert.Equal(new uint[] { 9, 3, 7 }, page.taskList.Select(static t => t.taskInfo!.id));
        var gone = page.taskList[1];
        // Task 3 is not among the quests passed in, so it counts as finished. Its progress of 4 is
        // the count its table condition asks for, and its one reward also comes from the table.
        Assert.Equal((emTaskState.QUESTFINISH, 4), (gone.taskInfo!.nState, gone.taskInfo.progress));
        Assert.Equal("已领取", gone.getRewardBtnTxt.Content);
        Assert.Single(gone.listViewRewardItemList);
    }

    [Fact]
    public void The_hubs_row_and_tag_lose_their_dot_once_the_only_completed_task_is_handed_in()
    {
        foreach (var (table, file) in new (IConfigTable, string)[] { (ActivityTableManager.Instance, "activity_data"), (ActivityTagTableManager.Instance, "activity_kind_data") })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // Progress 5 meets the condition of task 9. QUESTCOMPLETED means done but not yet handed
        // in, which is the state that lights the dot.
        var done = new stQuestInfo().Fill(9, emTaskState.QUESTCOMPLETED, 5);
        done.questtype = emTaskType.EVERYDAY;
        ZRTaskMain.Instance.Data.AddNewTask(done);
        var hub = ZRUIHelper.Instance.GetInstance<DialogActivity>();
        hub.ShowDlg(true);
        // The activity row is looked up only after its tag is opened, because the hub lists the
        // activities of the chosen tag.
        hub.OnClickActivityTag(hub.listViewActivityTagList.First(t => t.Tag == ActivityTagType.LIMIT_ACTIVITY));
        var row = hub.listViewActivityList.Single(r => r.TableData?.ActivityType == ActivityType.HUANG_DAO_JI_RI);
        Assert.True(row.Upgrade);

        // Handing the task in must reach the open hub by itself: the same row object is checked
        // again without showing the page anew.
        ZRTaskMain.Instance.Data.OnTaskComplete(9);
        Assert.False(row.Upgrade);
        Assert.DoesNotContain(hub.listViewActivityTagList, t => t.Upgrade);
    }

    [Fact]
    public void Off_the_almanac_dates_the_list_stays_empty()
    {
        // Load clears the table first, so the only date left is the day after the server clock's
        // and no almanac entry is active.
        Load(BuffDateCheckTableManager.Instance, "huangli_time_data", "编号,时间,激活id\n1,2023-11-15 00:00:00,1\n");
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityHuangDaoJiRi>();
        page.ShowDlg(true);
        // Quest 9 is held and running, yet without an entry for today there is no task group to
        // list it under.
        page.UpdateTaskList([new stQuestInfo().Fill(9, emTaskState.QUESTDOING, 1)]);
        Assert.Empty(page.taskList);
    }
}
