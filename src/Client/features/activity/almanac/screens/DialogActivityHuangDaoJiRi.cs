namespace Client;

/// <summary>
/// The auspicious-day page: today's almanac task group with progress, rewards, claim and go, and
/// the running almanac entry's description with a countdown to its end. No countdown runs for an
/// entry already ended, and no second almanac request goes while one is unanswered.
/// </summary>
public sealed partial class DialogActivityHuangDaoJiRi : ActivityWatchingPage
{
    public const uint CountdownPrefixId = 12077;

    public Text descriptionTxt = null!, timeTxt = null!;
    public ZRUIListView TaskListView = null!;
    public GameObject task = null!;
    public readonly List<Task> taskList = new();
    private DialogMainData dialogMainData = null!;
    private ZREventHandler? _taskEvent;

    /// <summary>An almanac request is out and its answer has not come.</summary>
    public bool Asking { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        descriptionTxt = Ctrl<ZRUIText>("DescriptionTxt").text;
        timeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        TaskListView = Ctrl<ZRUIListView>("TaskListView");
        task = Child(TaskListView, "Task").GameObject;
        dialogMainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.MAIN, this);
        _taskEvent = EventAction;
        ZRTaskMain.Instance.Data.RegistEvent(_taskEvent);
        UpdateTaskList(ZRTaskMain.Instance.Data.GetTaskList(emTaskType.EVERYDAY));
    }

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            GuideSystem.Instance.ResetDialog(this);
            TaskListView.SetViewPosition(0);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
            Asking = false;
            AskEntries();
        }
        base.ShowDlg(bShow);
    }

    /// <summary>Sends the almanac request unless one is unanswered.</summary>
    public void AskEntries()
    {
        if (Asking) return;
        Asking = true;
        ClientContext.Send(CmdRequestHuangLi.Instance.Writer());
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj) { }

    protected override void OnOtherData(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject == null || !GameObject.ActiveSelf || eventData.dataType != ZRDataType.MAIN || type != (int)MainCmdType.UpdateHuangLi) return;
        Asking = false;
        UpdateInfo();
    }

    /// <summary>A daily quest's creation, update or end rebuilds the list.</summary>
    public void EventAction(object sender, ZREventArgs args)
    {
        if (args.eventType is not (ZREventDispatchType.EVENT_TASK_NEWCREATE or ZREventDispatchType.EVENT_TASK_UPDATE or ZREventDispatchType.EVENT_TASK_FINSH)) return;
        if (args.data is not [object[] { Length: > 0 } quests, ..] || quests[0] is not stQuestInfo { questtype: emTaskType.EVERYDAY }) return;
        UpdateTaskList(ZRTaskMain.Instance.Data.GetTaskList(emTaskType.EVERYDAY));
    }

    /// <summary>Today's group: the held quests, a finished one made from the task table for each quest no longer held; unfinished first, then finished by id.</summary>
    public void UpdateTaskList(List<stQuestInfo> questList)
    {
        TaskListView.RemoveAll();
        taskList.Clear();
        if (!BuffDateCheckTableManager.Instance.GetBuffDateCheck(out var today) || today.BuffId.Count == 0) return;
        if (!HuangLiTableManager.Instance.TryGetValue(today.BuffId[0], out var entry)) return;
        var quests = new List<stQuestInfo>();
        foreach (uint id in entry.TaskList)
        {
            var held = questList.FirstOrDefault(q => q.id == id);
            if (held != null) quests.Add(held);
            else if (FinishedFromTable(id) is { } made) quests.Add(made);
        }
        var ordered = quests.Where(static q => q.nState != emTaskState.QUESTFINISH)
            .Concat(quests.Where(static q => q.nState == emTaskState.QUESTFINISH).OrderBy(static q => q.id));
        foreach (var quest in ordered)
        {
            var row = TaskListView.AddItemForUnReUse<Task>(task);
            row.Owner = this;
            row.UpdateInfo(quest);
            taskList.Add(row);
        }
        TaskListView.RePostionForUnReUse();
    }

    /// <summary>A finished quest at full progress from the task table; null for an id the table lacks.</summary>
    private static stQuestInfo? FinishedFromTable(uint id)
    {
        if (!TaskDataManager.Instance.ContainsKey(id)) return null;
        var quest = new stQuestInfo().Fill(id, emTaskState.QUESTFINISH, 0);
        quest.progress = (int)quest.maxProgress;
        return quest;
    }

    /// <summary>The first running entry's description and one countdown to its end; an empty list keeps the line.</summary>
    public void UpdateInfo()
    {
        if (dialogMainData.HuangLiNowData.Count == 0) return;
        var now = dialogMainData.HuangLiNowData[0];
        if (!HuangLiTableManager.Instance.TryGetValue(now.BuffId, out var row)) return;
        var old = timeTxt.GameObject.GetComponent<CountDownTools>();
        if (old != null)
        {
            old.Stop();
            old.TimingCountDownEnd -= TimeOut;
            GameObject.Destroy(old);
        }
        countDownTools = null;
        if (now.BuffTime > 0)
        {
            countDownTools = timeTxt.GameObject.AddComponent<CountDownTools>();
            countDownTools.TimingCountDownEnd += TimeOut;
            countDownTools.Starts(now.BuffTime, CountDownType.HmS, LanguageTableManager.Instance.GetContent(CountdownPrefixId), string.Empty, true, 0);
        }
        descriptionTxt.Content = row.description;
    }

    public void TimeOut(bool timeEnd) => AskEntries();

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.MAIN, this);
        if (_taskEvent != null) ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
        ZRUIHelper.Instance.RemoveInstance<DialogActivityHuangDaoJiRi>();
        base.OnDestory();
    }
}
