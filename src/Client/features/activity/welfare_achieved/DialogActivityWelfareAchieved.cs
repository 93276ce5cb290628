using System.Globalization;
using System.Text.Json;

namespace Client;

/// <summary>
/// The welfare-achievement page: the running activity tasks of the activity, each with its progress,
/// its rewards, a go-to button and, once completed, a claim button; a countdown to the activity's end.
/// The configuration registers the activity once and asks the server once whether its tasks exist;
/// the rows follow the task system's events.
/// </summary>
public sealed partial class DialogActivityWelfareAchieved : ZRUIActivity
{
    public const string TitleFolder = "Texture/UI/DialogActivity/";
    public const string ReadFailure = ",类型：福利达成,读取Json失败";
    public const uint GoesToTextId = 10625, ReceiveTextId = 10066;

    public WelfareTaskInfo welfareTaskInfo = new();
    public readonly Dictionary<uint, Dictionary<uint, int>> taskRewardDict = new();
    public List<stQuestInfo> lstQuestInfo = new();
    public readonly List<TaskItem> welfareTaskList = new();
    public int EndTime;
    public DialogActivityData dialogActivityData = null!;
    public Image tittleImg = null!;
    public Text leftTimeText = null!, descirbeText = null!;
    public ZRUIListView welfareTaskListView = null!;
    public GameObject welfateTaskItemGo = null!;
    private readonly HashSet<uint> _submitted = new();
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tittleImg = Ctrl<ZRUIImage>("TittlePanel").image;
        leftTimeText = Ctrl<ZRUIText>("LeftTime").text;
        descirbeText = Ctrl<ZRUIText>("treasureDesText").text;
        welfareTaskListView = Ctrl<ZRUIListView>("WelfareListView");
        welfateTaskItemGo = Child(welfareTaskListView, "Viewport/TaskItem").GameObject;
        welfateTaskItemGo.SetActive(false);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        ZRTaskMain.Instance.Data.RegistEvent(EventAction);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            InitTaskList();
        }
        base.ShowDlg(bShow);
    }

    /// <summary>
    /// Reads the configuration: the task rewards, the title, the registration and the question to the
    /// server (both only while the activity is not registered), the countdown and the description. A text
    /// that does not read is logged and changes nothing: it registers nothing and asks nothing.
    /// </summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        WelfareAchievedDataInfo doc;
        WelfareTaskInfo tasks;
        GameDebugLog.Log(info ?? ""); // a read reply is no fault: it goes to the plain log
        try
        {
            ActivityJson.Read<WelfareAchievedDataInfo>(info);
            doc = ActivetyJsonConfigure.ConfigureToWelfareData(info, out tasks);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidDataException or ArgumentException)
        {
            GameDebugLog.LogError("活动ID：" + ActivityId.ToString(CultureInfo.InvariantCulture) + ReadFailure);
            return;
        }
        welfareTaskInfo = tasks;
        taskRewardDict.Clear();
        for (int i = 0; i < tasks.taskIdList.Count; i++)
            if (i < tasks.allTaskRewardList.Count) taskRewardDict.TryAdd(tasks.taskIdList[i], tasks.allTaskRewardList[i]);
        // one reward map for every welfare activity: this activity's tasks join it
        foreach (var (task, rewards) in taskRewardDict) dialogActivityData.taskRewardDict[task] = rewards;
        ImageExtend.SetResSingle(tittleImg, UtilityConfig.ResourcePrefix + TitleFolder, doc.tittlePic ?? "");
        if (!dialogActivityData.WelfareAchieved.ContainsKey(ActivityId))
        {
            dialogActivityData.SetWelfareDataInfo(tasks, doc, ActivityId);
            ClientContext.Send(InitWelfareAchievedInfo.Writer(ActivityId));
        }
        ShowTimer(doc.endTime);
        descirbeText.Content = doc.desc ?? "";
    }

    /// <summary>The countdown to the activity's end by the server clock; an end already past starts none.</summary>
    public void ShowTimer(int endTime)
    {
        EndTime = endTime;
        long seconds = CountdownLength(ActivityTime.FromUnixSeconds(endTime), CommonVariable.GetNowServerTimeByStopWatch());
        if (seconds <= 0) return;
        leftTimeText.GameObject.SetActive(true);
        countDownTools = leftTimeText.GameObject.GetOrAddComponent<CountDownTools>();
        countDownTools.Starts(seconds, CountDownType.LDHmS2, "", "", true, 0);
    }

    /// <summary>The activity's tasks held by the task system; none keeps the rows as they are.</summary>
    public void InitTaskList()
    {
        lstQuestInfo = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.ACTIVITY);
        if (lstQuestInfo.Count == 0) return;
        if (dialogActivityData.WelfareAchieved.TryGetValue(ActivityId, out var held)) welfareTaskInfo = held.welfareTaskInfo;
        ClearRows();
        foreach (var task in lstQuestInfo)
            if (welfareTaskInfo.taskIdList.Contains(task.id) && dialogActivityData.taskRewardDict.TryGetValue(task.id, out var rewards)) AddRow(task, rewards);
        welfareTaskListView.RePostionForUnReUse();
    }

    /// <summary>The rows again from the tasks, each with the rewards at its place in the activity's task set; then change 83.</summary>
    public void UpdateTaskList(List<stQuestInfo> tasks)
    {
        if (dialogActivityData.WelfareAchieved.TryGetValue(ActivityId, out var held)) welfareTaskInfo = held.welfareTaskInfo;
        ClearRows();
        foreach (var task in tasks)
        {
            int at = welfareTaskInfo.taskIdList.IndexOf(task.id);
            if (at < 0) continue;
            AddRow(task, at < welfareTaskInfo.allTaskRewardList.Count ? welfareTaskInfo.allTaskRewardList[at] : new Dictionary<uint, int>());
        }
        welfareTaskListView.RePostionForUnReUse();
        dialogActivityData.UpdateWelfareTaskList();
    }

    /// <summary>Activity-task events: a finished or updated task rebuilds the rows; a new one only reads the tasks.</summary>
    public void EventAction(object sender, ZREventArgs args)
    {
        if (TaskDataHander.QuestOf(args) is not { questtype: emTaskType.ACTIVITY } quest) return;
        switch (args.eventType)
        {
            case ZREventDispatchType.EVENT_TASK_FINSH:
                lstQuestInfo = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.ACTIVITY);
                UpdateTaskList(lstQuestInfo);
                GameDebugLog.Log("r = 0");
                if (_submitted.Remove(quest.id)) ShowRewards(quest.id);
                break;
            case ZREventDispatchType.EVENT_TASK_UPDATE:
                GameDebugLog.Log("m = 0");
                lstQuestInfo = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.ACTIVITY);
                UpdateTaskList(lstQuestInfo);
                break;
            case ZREventDispatchType.EVENT_TASK_NEWCREATE:
                lstQuestInfo = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.ACTIVITY);
                GameDebugLog.Log("lstQuestInfo.count = " + lstQuestInfo.Count.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>A row's claim: the task goes to the server; its rewards show once the server has finished it.</summary>
    public void Submitted(stQuestInfo task)
    {
        _submitted.Add(task.id);
        ZRTaskMain.Instance.Data.SubmitTask(task);
    }

    private void ShowRewards(uint taskId)
    {
        if (!taskRewardDict.TryGetValue(taskId, out var rewards) && !dialogActivityData.taskRewardDict.TryGetValue(taskId, out rewards)) return;
        var ids = rewards.Keys.ToList();
        var counts = rewards.Values.Select(static n => (uint)Math.Max(0, n)).ToList();
        ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(ids, counts, null, false, true, false, 0);
    }

    private void ClearRows()
    {
        welfareTaskListView.RemoveAll();
        welfareTaskList.Clear();
    }

    private void AddRow(stQuestInfo task, Dictionary<uint, int> rewards)
    {
        welfateTaskItemGo.SetActive(true);
        var row = welfareTaskListView.AddItemForUnReUse<TaskItem>(welfateTaskItemGo);
        welfateTaskItemGo.SetActive(false);
        row.InitData(task, rewards);
        welfareTaskList.Add(row);
    }

    public override void OnDestory()
    {
        ZRTaskMain.Instance.Data.UnRegistEvent(EventAction);
        ZRUIHelper.Instance.RemoveInstance<DialogActivityWelfareAchieved>();
        GameObject.Destroy(GameObject);
    }
}
