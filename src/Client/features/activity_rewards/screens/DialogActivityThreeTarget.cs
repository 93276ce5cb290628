namespace Client;

/// <summary>
/// The three-day target: three days, each with three task tabs and a discount-mall tab, the rows of the chosen day and tab,
/// the day locks from the login state, red dots for claimable tasks of reached days, and a countdown to the end, at which
/// the screen closes itself.
/// </summary>
[FeatureFace("its day and task kinds key the activity data's red dots", User = "activity")]
public sealed partial class DialogActivityThreeTarget : ActivityWatchingPage
{
    public enum DayType { One = 1, Two = 2, Three = 3 }

    public enum TaskType { One = 1, Two = 2, Three = 3, Four = 4 }

    public const uint ActivityRowId = 134;
    public const uint TabOneTextId = 12150, TabTwoTextId = 12151, TabThreeTextId = 12152, TabFourTextId = 12153;
    public const uint SoldOutTipId = 10533;

    private static readonly Color s_tabIdle = new(112 / 255f, 49 / 255f, 65 / 255f, 1f);
    private static readonly System.Collections.Immutable.ImmutableArray<string> s_days = ["One", "Two", "Three"];
    private static readonly System.Collections.Immutable.ImmutableArray<string> s_tabs = ["One", "Two", "Three", "Four"];

    public DayType currentDayType = DayType.One;
    public TaskType currentTaskType = TaskType.One;
    public readonly List<Task> taskList = new();
    public readonly List<Shop> shopList = new();
    public readonly List<Image> dayImgList = new();
    public readonly List<Image> daySelectImgList = new();
    public readonly List<Image> dayUpgradeImgList = new();
    public readonly List<Image> taskUpgradeImgList = new();
    public readonly List<Text> taskBtnTxtList = new();
    public ZRUIListView TaskListView = null!, MallListView = null!;
    public GameObject task = null!, shop = null!;
    public Text timeTxt = null!;
    private ZREventHandler? _taskEvent;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        TaskListView = Ctrl<ZRUIListView>("TaskListView");
        task = Child(TaskListView, "Task").GameObject;
        MallListView = Ctrl<ZRUIListView>("MallListView");
        shop = Child(MallListView, "Shop").GameObject;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SHOP, this);
        _taskEvent = EventAction;
        ZRTaskMain.Instance.Data.RegistEvent(_taskEvent);
        uint[] captions = [TabOneTextId, TabTwoTextId, TabThreeTextId, TabFourTextId];
        for (int i = 0; i < s_tabs.Length; i++)
        {
            var tab = (TaskType)(i + 1);
            Clicks("Task" + s_tabs[i] + "Btn", () => OnClickTask(tab));
            var caption = Ctrl<ZRUIText>("Task" + s_tabs[i] + "BtnTxt").text;
            caption.Content = LanguageTableManager.Instance.GetContent(captions[i]);
            taskBtnTxtList.Add(caption);
            taskUpgradeImgList.Add(Ctrl<ZRUIImage>("Task" + s_tabs[i] + "UpgradeImg").image);
        }
        for (int i = 0; i < s_days.Length; i++)
        {
            var day = (DayType)(i + 1);
            Clicks(s_days[i] + "DayBtn", () => OnClickDay(day));
            dayImgList.Add(Ctrl<ZRUIImage>(s_days[i] + "DayImg").image);
            daySelectImgList.Add(Ctrl<ZRUIImage>(s_days[i] + "DaySelectImg").image);
            dayUpgradeImgList.Add(Ctrl<ZRUIImage>(s_days[i] + "DayUpgradeImg").image);
        }
        Clicks("CloseBtn", Close);
        timeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        countDownTools = timeTxt.GameObject.GetOrAddComponent<CountDownTools>();
        countDownTools.TimingCountDownEnd += OnTimeEnd;
    }

    /// <summary>The screen is opened as a dialog of its own; the hubs' call does nothing.</summary>
    public override void ShowActivity(uint activity, bool show) { }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ThreeTarget, 0, false, TaskTargrType.KILLMONSTER);
            GuideSystem.Instance.ResetDialog(this);
            TaskListView.SetViewPosition(0);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
            if (ActivityTableManager.Instance.TryGetValue(ActivityRowId, out var row))
            {
                activityTableData = row;
                ClientContext.Send(ThreeDayTargetLoginWriter.Instance.Writer(row.Id));
            }
            Transform.SetAsLastSibling();
        }
        base.ShowDlg(bShow);
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.THREE_DAY_TARGET) UpdateInfo();
    }

    /// <summary>The stored login list again: the day locks and the countdown to the end the hide stopped.</summary>
    protected override void Refresh() => UpdateInfo();

    protected override void OnOtherData(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType == ZRDataType.SHOP && type == (int)DialogShoppingDataType.BuyReply && ZRUIHelper.Instance.DialogVisible<DialogActivityThreeTarget>()) BackShopInfo();
    }

    /// <summary>A type-6 quest's creation, update or end rebuilds the rows.</summary>
    public void EventAction(object sender, ZREventArgs args)
    {
        if (args.eventType is not (ZREventDispatchType.EVENT_TASK_NEWCREATE or ZREventDispatchType.EVENT_TASK_UPDATE or ZREventDispatchType.EVENT_TASK_FINSH)) return;
        if (TaskDataHander.QuestOf(args) is not { questtype: emTaskType.FRIENDINVITATION }) return;
        UpdateTaskList();
    }

    private UpdateThreeDayTargetLoginData? Record =>
        activityTableData != null && dialogActivityData.ThreeDayTarget.TryGetValue(activityTableData.Id, out var r) ? r : null;

    /// <summary>The day locks from the login list, the countdown to the end, and the rows.</summary>
    public void UpdateInfo()
    {
        foreach (var img in dayImgList) img.GameObject.SetActive(true);
        if (Record is not { } record) return;
        for (int i = 0; i < record.ThreeDayTargetLoginList.Count && i < dayImgList.Count; i++)
            if (record.ThreeDayTargetLoginList[i].Login) dayImgList[i].GameObject.SetActive(false);
        countDownTools?.Starts(CountdownLength(record.OverInstant, CommonVariable.GetNowServerTimeByStopWatch()), CountDownType.LDHmS1, "", "", true, 0);
        UpdateTaskList();
    }

    /// <summary>The rows of the chosen day and tab, then the red dots; nothing on a date the almanac does not list.</summary>
    public void UpdateTaskList()
    {
        TaskListView.GameObject.SetActive(false);
        MallListView.GameObject.SetActive(false);
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.FRIENDINVITATION);
        // off the almanac's dates both lists stay hidden and the dots keep their state
        if (!BuffDateCheckTableManager.Instance.GetBuffDateCheck(out _)) return;
        var ids = ThreeTargetTableManager.Instance.ListOf((int)currentDayType, (int)currentTaskType);
        if (currentTaskType == TaskType.Four)
        {
            MallListView.GameObject.SetActive(true);
            MallListView.RemoveAll();
            shopList.Clear();
            foreach (uint id in ids)
            {
                var row = MallListView.AddItemForUnReUse<Shop>(shop);
                row.UpdateInfo(id);
                shopList.Add(row);
            }
            MallListView.RePostionForUnReUse();
        }
        else
        {
            TaskListView.GameObject.SetActive(true);
            TaskListView.RemoveAll();
            taskList.Clear();
            foreach (var quest in Sort(Collect(ids, quests)))
            {
                var row = TaskListView.AddItemForUnReUse<Task>(task);
                row.Outer = TaskListView;
                row.UpdateInfo(quest);
                taskList.Add(row);
            }
            TaskListView.RePostionForUnReUse();
        }
        UpdateUpgradeImg(quests);
    }

    /// <summary>The held quest of each id, else a finished one made from its task row; an id with neither is skipped.</summary>
    public static List<stQuestInfo> Collect(IEnumerable<uint> ids, IReadOnlyList<stQuestInfo> quests)
    {
        var list = new List<stQuestInfo>();
        foreach (uint id in ids)
        {
            var held = quests.FirstOrDefault(q => q.id == id);
            if (held != null)
            {
                list.Add(held);
                continue;
            }
            if (!TaskDataManager.Instance.TryGetValue(id, out var row)) continue;
            var made = new stQuestInfo { id = row.id, iconId = row.icon, nState = emTaskState.QUESTFINISH, progress = (int)row.completeContidion.Value, maxProgress = row.completeContidion.Value };
            foreach (var (item, count) in row.dicRewards) made.lstRewards.Add(new TaskReward(item, count));
            list.Add(made);
        }
        return list;
    }

    /// <summary>A bubble sort that moves the finished quests behind the others and orders them by id; the others keep their order.</summary>
    public static List<stQuestInfo> Sort(List<stQuestInfo> quests)
    {
        int n = quests.Count;
        for (int i = 1; i < n; i++)
            for (int j = 0; j < n - i; j++)
            {
                var left = quests[j];
                var right = quests[j + 1];
                bool leftDone = left.nState == emTaskState.QUESTFINISH, rightDone = right.nState == emTaskState.QUESTFINISH;
                if (leftDone && !rightDone || leftDone && rightDone && right.id < left.id)
                    (quests[j], quests[j + 1]) = (right, left);
            }
        return quests;
    }

    /// <summary>Each day's dot from its three task tabs; the task tabs' dots show the chosen day's (the mall tab's is never changed).</summary>
    public void UpdateUpgradeImg(IReadOnlyList<stQuestInfo> quests)
    {
        var record = Record;
        for (int day = 1; day <= ThreeTargetTableManager.Days; day++)
        {
            bool any = false;
            for (int tab = 1; tab <= ThreeTargetTableManager.TaskTabs; tab++)
            {
                bool on = ThreeTargetTableManager.Instance.Claimable(record, day, tab, quests);
                any |= on;
                if (day == (int)currentDayType) taskUpgradeImgList[tab - 1].GameObject.SetActive(on);
            }
            dayUpgradeImgList[day - 1].GameObject.SetActive(any);
        }
    }

    /// <summary>One day's and tab's dot, by the login list and the type-6 quests.</summary>
    public bool UpdateTaskUpgradeImg(DayType day, TaskType tab) =>
        ThreeTargetTableManager.Instance.Claimable(Record, (int)day, (int)tab, ZRTaskMain.Instance.Data.GetTaskList(emTaskType.FRIENDINVITATION));

    public void OnClickTaskOne() => OnClickTask(TaskType.One);

    public void OnClickTaskTwo() => OnClickTask(TaskType.Two);

    public void OnClickTaskThree() => OnClickTask(TaskType.Three);

    public void OnClickTaskFour() => OnClickTask(TaskType.Four);

    public void OnClickOneDay() => OnClickDay(DayType.One);

    public void OnClickTwoDay() => OnClickDay(DayType.Two);

    public void OnClickThreeDay() => OnClickDay(DayType.Three);

    public void OnClickTask(TaskType tab)
    {
        for (int i = 0; i < taskBtnTxtList.Count; i++) taskBtnTxtList[i].Color = i + 1 == (int)tab ? Color.White : s_tabIdle;
        currentTaskType = tab;
        UpdateTaskList();
    }

    /// <summary>A day always opens on its first tab; a locked day's rows can be viewed.</summary>
    public void OnClickDay(DayType day)
    {
        OnClickTask(TaskType.One);
        currentTaskType = TaskType.One;
        currentDayType = day;
        UpdateTaskList();
        for (int i = 0; i < daySelectImgList.Count; i++) daySelectImgList[i].GameObject.SetActive(i + 1 == (int)day);
    }

    /// <summary>The last purchase's result as a tip (only a purchase this screen sent), then the rows again.</summary>
    public void BackShopInfo()
    {
        var shopping = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();
        if (shopping.replySender == this && shopping.goodspriceData is { } reply && BuyTip(reply.num) is { } tip)
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
        UpdateTaskList();
    }

    /// <summary>The tip of a purchase result code; none for an unknown code.</summary>
    public static uint? BuyTip(byte num) => num switch
    {
        0 or 5 or 6 => SoldOutTipId,
        1 => 10309,
        2 => 10302,
        3 => 10334,
        4 => 10669,
        _ => null,
    };

    public void Close() => ZRNavigationSystem.Instance.Back(this);

    public void OnTimeEnd(bool down) => Close();

    public override void OnDestory()
    {
        if (_taskEvent != null) ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        ZRUIHelper.Instance.RemoveInstance<DialogActivityThreeTarget>();
        base.OnDestory();
    }
}
