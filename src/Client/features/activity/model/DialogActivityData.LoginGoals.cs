namespace Client;

/// <summary>The activity data's login goals and growth tasks: seven-day login, three-day target, growth claims and welfare tasks.</summary>
public partial class DialogActivityData
{
    public const uint SevenDayLoginActivityId = 105, ThreeDayTargetActivityId = 134;

    private const int SevenDays = 7;

    /// <summary>The growth tasks' award states by task id, as the last full list brought them.</summary>
    public Dictionary<uint, GrowingData> GrowingTasks = new();

    /// <summary>True when the activity has no record, or all seven days' rewards are taken.</summary>
    public bool GetSevenDayLoginFinish(uint id)
    {
        if (!SevenDayLogin.TryGetValue(id, out var record)) return true;
        return record.SevenDayLoginList.Count >= SevenDays && record.SevenDayLoginList.All(d => d.IsGetReward);
    }

    /// <summary>The leading days logged in, in a row from the first.</summary>
    public byte GetSevenDayLoginCurrentDay()
    {
        if (!SevenDayLogin.TryGetValue(SevenDayLoginActivityId, out var record)) return 0;
        return (byte)record.SevenDayLoginList.TakeWhile(d => d.Login).Count();
    }

    /// <summary>True while the three-day target runs (its end is later than the server's now).</summary>
    public bool GetThreeDayTargetOver() =>
        ThreeDayTarget.TryGetValue(ThreeDayTargetActivityId, out var record) && record.OverInstant > CommonVariable.GetNowServerTimeByStopWatch();

    public bool GetThreeDayTargetOverTime(out DateTime time)
    {
        time = default;
        if (!ThreeDayTarget.TryGetValue(ThreeDayTargetActivityId, out var record)) return false;
        time = record.OverInstant;
        return true;
    }

    /// <summary>The three-day target's entrance dot: some reached day holds a claimable task in one of its task tabs.</summary>
    public bool GetThreeDayTargetUpgradeImg()
    {
        var record = ThreeDayTarget.GetValueOrDefault(ThreeDayTargetActivityId);
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.FRIENDINVITATION);
        for (int day = 1; day <= ThreeTargetTableManager.Days; day++)
            for (int tab = 1; tab <= ThreeTargetTableManager.TaskTabs; tab++)
                if (ThreeTargetTableManager.Instance.Claimable(record, day, tab, quests)) return true;
        return false;
    }

    /// <summary>One day's and tab's dot of the three-day target: a reached day with a claimable task of that task tab.</summary>
    public bool UpdateThreeDayTargetTaskUpgradeImg(DialogActivityThreeTarget.DayType dayType, DialogActivityThreeTarget.TaskType taskType) =>
        ThreeTargetTableManager.Instance.Claimable(ThreeDayTarget.GetValueOrDefault(ThreeDayTargetActivityId), (int)dayType, (int)taskType,
            ZRTaskMain.Instance.Data.GetTaskList(emTaskType.FRIENDINVITATION));

    /// <summary>The hub's seven-day panel's days: the last stored list's (the reset leaves it).</summary>
    public List<SevenDayLoginData> TestSevenDayLogin = new();

    /// <summary>Stores the list (13); the hub panel's days take the same list (27).</summary>
    public void UpdateSevenDayLogin(SevenDayLoginListData data)
    {
        SevenDayLogin[data.ActivityId] = data;
        Notify(DialogActivityDataType.SEVEN_DAY_LOGIN, data);
        TestSevenDayLogin = data.SevenDayLoginList;
        Notify(DialogActivityDataType.TEST_SEVEN_DAY_LOGIN, TestSevenDayLogin);
    }

    /// <summary>A claim's answer, told to the screen (14) and to the hub panel (28); the stored days do not change.</summary>
    public void SevenDayLoginReward(SevenDayLoginRewardData data)
    {
        Notify(DialogActivityDataType.SEVEN_DAY_LOGIN_REWARD, data);
        Notify(DialogActivityDataType.TEST_SEVEN_DAY_LOGIN_REWARD, data);
    }

    public void UpdateThreeDayTarget(UpdateThreeDayTargetLoginData data)
    {
        ThreeDayTarget[data.ActivityId] = data;
        Notify(DialogActivityDataType.THREE_DAY_TARGET, data);
    }

    public void GrowingRefreshMain(Dictionary<uint, GrowingData> tasks)
    {
        GrowingTasks = tasks;
        Notify(DialogActivityDataType.GROWINGMAINREFRESH, null);
    }

    /// <summary>One task's claim; a task the full list did not bring is logged and skipped.</summary>
    public void GrowingAwardsRefresh(GrowingData task)
    {
        if (!GrowingTasks.TryGetValue(task.TAskId, out var held))
        {
            GameDebugLog.LogWarning("growth task " + task.TAskId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not in the growth list");
            return;
        }
        held.state = task.state;
        Notify(DialogActivityDataType.GROWINGGETAWARDS, task.TAskId);
    }

    public void GrowingTaskMain(Dictionary<uint, GrowingData> tasks) => GrowingTasks = tasks;

    /// <summary>Some growth task of a reached level is completed and not claimed; tasks without a state are skipped.</summary>
    public bool ISCompleteGrowingTask()
    {
        uint level = UserInfo.Instance.dwUserLevel;
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.GROWUP);
        foreach (var (_, row) in GrowingTableManager.Instance)
        {
            if (row.lv > level) continue;
            foreach (uint id in row.lvTasks)
                if (GrowingTasks.TryGetValue(id, out var g) && g.state == TaskStates.UnGetWards
                    && quests.Any(q => q.id == id && q.nState == emTaskState.QUESTCOMPLETED)) return true;
        }
        return false;
    }

    public void InitTaskListener() => ZRTaskMain.Instance.Data.RegistEvent(TaskRefresh);

    public void RemoveTaskListener() => ZRTaskMain.Instance.Data.UnRegistEvent(TaskRefresh);

    /// <summary>A growth quest's update tells the growth observers (no payload).</summary>
    public void TaskRefresh(object sender, ZREventArgs args)
    {
        if (args.eventType != ZREventDispatchType.EVENT_TASK_UPDATE) return;
        if (TaskDataHander.QuestOf(args) is { questtype: emTaskType.GROWUP }) Notify(DialogActivityDataType.GROWINGGETAWARDS, null);
    }

    /// <summary>The server's welfare-task state: tasks not made yet are asked for from the held configuration; an activity not held sends nothing.</summary>
    public void IsWelfareTaskInited(uint activityId, bool isInited)
    {
        IsInitedWelfare = isInited;
        if (!isInited && WelfareAchieved.TryGetValue(activityId, out var held)) ZRTaskMain.Instance.Data.CreActivityTask(held.welfareTaskInfo);
    }

    public void UpdateWelfareTaskList() => Notify(DialogActivityDataType.UpdateWelfareTask, null);
}
