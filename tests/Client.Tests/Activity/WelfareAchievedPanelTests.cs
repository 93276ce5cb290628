/*
 * Checks the welfare-achievement page, whose rows join a JSON configuration (task ids, rewards,
 * targets) with the quests held by the task system. Open shows the page and registers the
 * configuration in the shared activity data; Tasks receives quests and later their completion.
 * Adding a quest does not draw a row by itself: that takes a ShowDlg(true) or a task event after
 * the configuration is in place. A claim only submits, and the popup waits for OnTaskComplete.
 */
namespace Client.Tests.Activity;

/// <summary>The welfare-achievement page: its registration, its rows from the task system, the claim and its popup.</summary>
public sealed class WelfareAchievedPanelTests : IDisposable
{
    private const uint Welfare = 9003;
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public WelfareAchievedPanelTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        // The mission table is needed besides texts and items, because a row's name is built from
        // the task's own entry.
        foreach (var (table, file) in new (IConfigTable, string)[] { (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data"), (TaskDataManager.Instance, "mission_data") })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static TaskDataHander Tasks => ZRTaskMain.Instance.Data;

    /// <summary>Tasks 70001 (item 100102 × 1) and 70002 (101000 × 2, an unknown item 1 × 5), ending at <paramref name="end"/>.</summary>
    private static string Config(long end = 2000000000) =>
        "{\"startTime\":0,\"endTime\":" + end + ",\"getStartTime\":0,\"getEndTime\":" + end + ",\"tittlePic\":\"Welfare\",\"desc\":\"完成任务领奖励\",\"taskIdList\":[70001,70002]," +
        "\"allRewardList\":[{\"oneTaskRewardList\":[100102]},{\"oneTaskRewardList\":[101000,1]}]," +
        "\"allRewardCountList\":[{\"oneTaskRewardCountList\":[1]},{\"oneTaskRewardCountList\":[2,5]}],\"needCountList\":[1,3]}";

    private static stQuestInfo Quest(uint id, emTaskState state, int progress, int need) => new stQuestInfo().FillActivity(id, state, progress, need);

    /// <summary>
    /// Uses the default configuration when none is given. Tests that want rows for quests already
    /// added call ShowDlg(true) afterwards.
    /// </summary>
    private DialogActivityWelfareAchieved Open(string? config = null)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityWelfareAchieved>();
        page.ShowActivity(Welfare, true);
        page.GetHttpActivityInfoList(config ?? Config());
        return page;
    }

    /// <summary>
    /// Writes each row as id, "claim" or "go", progress and rewards, for example "70001 claim 1 / 1
    /// [100102x1]". "go" only means that the receive button is hidden; the other button is not
    /// looked at here.
    /// </summary>
    private static string Rows(DialogActivityWelfareAchieved page) => string.Join(",", page.welfareTaskList.Select(static r =>
        r.taskInfo!.id + (r.receiveBtn.GameObject.ActiveSelf ? " claim " : " go ") + r.progressText.Content + " [" + string.Join(" ", r.rewardCells.Select(static c => c.item!.Id + "x" + c.countText.Content)) + "]"));

    /// <summary>
    /// Columns are progress, target, text and fill. Progress 7 of 5 is cut to "5 / 5" and fill 1,
    /// and 2 of 4 fills 0.5. A target of 0 is raised to 1, which gives "0 / 1" and keeps the fill
    /// from dividing by zero.
    /// </summary>
    public static TheoryData<int, uint, string, float> Progresses => new()
    {
        { 7, 5, "5 / 5", 1f },
        { 0, 0, "0 / 1", 0f },
        { 1, 0, "1 / 1", 1f },
        { 2, 4, "2 / 4", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Progresses))]
    public void Progress_caps_at_the_target_and_a_target_of_0_counts_as_1(int progress, uint max, string text, float fill) =>
        Assert.Equal((text, fill), DialogActivityWelfareAchieved.Progress(progress, max));

    [Fact]
    public void The_configuration_registers_once_and_asks_the_server_once()
    {
        Open();
        Open();
        // The second opening finds the activity registered already, so the (155, 32) request goes
        // out only once.
        Assert.Equal(1, _sent.Readers.Count(static r => r.BigId == 155 && r.SmallId == 32));
        Assert.Equal(new uint[] { 70001, 70002 }, Data.WelfareAchieved[Welfare].welfareTaskInfo.taskIdList);
        // Rewards are kept by task id and then item id, with the count as the value.
        Assert.Equal(1, Data.taskRewardDict[70001][100102]);
    }

    [Fact]
    public void A_configuration_that_does_not_read_registers_nothing_and_asks_nothing()
    {
        // Parses as JSON but has none of the task or reward lists, and carries a key that the
        // configuration does not know.
        Open("{\"startTime\":1,\"Extra\":2}");
        Assert.False(Data.WelfareAchieved.ContainsKey(Welfare));
        Assert.Empty(_sent.Readers);
        Assert.NotEmpty(_log.Errors);
    }

    [Fact]
    public void Rows_show_only_the_activitys_tasks_with_their_known_rewards_and_named_targets()
    {
        // The foreign task gets a reward entry too, so its absence from the rows shows that the
        // configured task ids decide and not the presence of rewards.
        Data.taskRewardDict[11001] = new() { [101000] = 1 }; // another activity's task
        Open();
        Tasks.AddNewActivityTask([Quest(70001, emTaskState.QUESTCOMPLETED, 1, 1), Quest(70002, emTaskState.QUESTDOING, 1, 3), Quest(11001, emTaskState.QUESTDOING, 0, 2)]);
        var page = Open();
        page.ShowDlg(true);
        // Task 70002 is configured with item 1 × 5 as well; that id has no item row and is left
        // out of the cells.
        Assert.Equal("70001 claim 1 / 1 [100102x1],70002 go 1 / 3 [101000x2]", Rows(page));
        Assert.Equal("福利达成：等级达到1级", page.welfareTaskList[0].taskNameText.Content);
        Assert.False(page.welfareTaskList[0].goesToBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_claim_submits_once_and_pops_the_rewards_only_when_the_server_finished_the_task()
    {
        Tasks.AddNewActivityTask([Quest(70001, emTaskState.QUESTCOMPLETED, 1, 1), Quest(70002, emTaskState.QUESTDOING, 1, 3)]);
        var page = Open();
        page.ShowDlg(true);
        _sent.Clear();
        page.welfareTaskList[0].Claim();
        // A second press before the server answers must not submit again, which Assert.Single
        // checks.
        page.welfareTaskList[0].Claim();
        var submit = Assert.Single(_sent.Readers);
        Assert.Equal((15, 2), ((int)submit.BigId, (int)submit.SmallId));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());

        // Plays the server finishing the task: the popup shows the configured reward and the row
        // leaves the list, while 70002 stays.
        Tasks.OnTaskComplete(70001);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal("100102x1", string.Join(",", ZRUIHelper.Instance.GetInstance<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)));
        Assert.Equal("70002 go 1 / 3 [101000x2]", Rows(page));
    }

    [Fact]
    public void A_new_task_adds_no_row_until_it_updates_and_an_event_leaving_none_empties_the_list()
    {
        var page = Open();
        Tasks.AddNewActivityTask([Quest(70001, emTaskState.QUESTDOING, 0, 1)]);
        Assert.Empty(page.welfareTaskList);
        int changes = 0;
        var watch = new DataWatch(() => changes++);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, watch);
        // The update event is what draws the row for the quest added above, and it raises the
        // first of the two notices counted below.
        Tasks.Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [Tasks.TryFindTask(70001)!]);
        Assert.Equal("70001 go 0 / 1 [100102x1]", Rows(page));

        Tasks.OnTaskComplete(70001);
        Assert.Empty(page.welfareTaskList);
        // One notice came from the update and one from the completion, which must redraw even
        // though no row remains.
        Assert.Equal(2, changes);
        // The manager is a singleton and would go on calling this observer after the test.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, watch);

        page.ShowDlg(true);
        Assert.Empty(page.welfareTaskList);
    }

    [Fact]
    public void An_end_already_past_starts_no_countdown()
    {
        // An end of 10 lies far behind the clock. The page still keeps the value in EndTime but
        // creates no countdown.
        var page = Open(Config(end: 10));
        Assert.Null(page.CountDown);
        Assert.Equal(10, page.EndTime);
    }

    /// <summary>
    /// Calls back only for the welfare-task notice, so other activity changes do not disturb the
    /// count.
    /// </summary>
    private sealed class DataWatch(Action changed) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (type == (int)DialogActivityDataType.UpdateWelfareTask) changed();
        }
    }
}
