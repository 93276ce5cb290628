/*
 * Runs the faction task hall: a daily tab filled from the task system and a staff tab filled from
 * the server. The dialog opens on the daily tab; choosing the staff tab sends a request, and the
 * list that comes back through OnDataChange builds its rows. A staff row calls UpdateInfo, which
 * opens the hand-in panel and stores the task, the item and the limit that the panel's buttons
 * share until it is closed or confirmed. Init makes two subscriptions, to faction data and to task
 * events, and OnDestory removes both.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's task hall, two tabs on the shared top bar: the daily faction quests of the task system
/// (go to a quest or claim a completed one) and the faction's staff tasks, whose rows open a hand-in panel
/// bounded by the count held and the count still wanted; the server answers every hand-in with a code.
/// </summary>
public sealed partial class DialogFactionTask : ZRUIDialogBase, ZRUIObserver
{
    public const uint DailyTabText = 10405, NoDailyText = 11186, NoStaffText = 12118, StaffCaptionText = 12119, StaffTabText = 12124;
    public const uint PanelTitleText = 12127, HandInText = 12126, CompleteText = 12132, NoneHeldTip = 12128, NameLineText = 12129, HeldLineText = 12130;
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public const float Deceleration = 0.135f, LongPressInterval = 0.4f;
    public const string TitleSprite = "writing_Faction_renwu";
    /// <summary>
    /// Tips indexed by the server's hand-in result code, so the order matters; the length also
    /// decides which codes show a tip.
    /// </summary>
    public static readonly ImmutableArray<uint> ResultTips = [12120, 12121, 12122, 12123];
    public static readonly Vector2 CurtainLeftAt = new(-803.7f, 456f), CurtainRightAt = new(867.7f, 451f);

    /// <summary>
    /// Task and item the hand-in panel is open for. Both are set when it opens and cleared when it
    /// closes, so null means there is nothing to send.
    /// </summary>
    public FactionStaffTaskData? factionStaffTaskData;
    public ItemTableData? itemTableData;
    /// <summary>
    /// The most the open panel lets the plus and maximum buttons enter.
    /// </summary>
    public uint numberMax;
    private string m_StrEveryDayTask = "", m_NoFactionTasks = "", noStaffTaskStr = "", factionMiddleStr = "";
    private DialogPublicUI? m_DialogPublicUI;
    private DialogFactionMainInterface? m_DialogFactionMain;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private GameObject middle = null!, m_TaskPanel = null!, m_InnerPanel = null!, gmObjTaskTypePrefab = null!, noObj = null!, middleStaff = null!, staffTaskPrefab = null!, noStaffTask = null!, handPanel = null!;
    private Image dialogImage = null!, iconImg = null!, frameImg = null!, pieceImg = null!;
    private ZRUIListView taskTypeList = null!, staffTaskList = null!;
    private Text nameTxt = null!, haveTxt = null!;
    private InputField useInputField = null!;
    /// <summary>
    /// Kept in a field so that registering in Init and unregistering in OnDestory use the same
    /// delegate.
    /// </summary>
    private readonly ZREventHandler taskEvents;
    public readonly List<TaskPrefab> dailyRows = new();
    public readonly List<StaffTaskPrefab> staffRows = new();

    public DialogFactionTask() => taskEvents = EventAction;

    public bool DailyShown => middle.ActiveSelf;
    public bool StaffShown => middleStaff.ActiveSelf;
    public bool NoDailyShown => noObj.ActiveSelf;
    public bool NoStaffShown => noStaffTask.ActiveSelf;
    public bool HandPanelShown => handPanel.ActiveSelf;
    public InputField Count => useInputField;
    /// <summary>
    /// Gives -1 when the list has no scroll view.
    /// </summary>
    public float DailyDeceleration => taskTypeList.scrollView?.DecelerationRate ?? -1f;
    public (string Name, string Held) HandLines => (nameTxt.Content, haveTxt.Content);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        middle = Ctrl<ZRUIPanel>("Middle").GameObject;
        // Both tab panels start hidden; the method that fills a tab shows its panel and hides the
        // other.
        middle.SetActive(false);
        dialogImage = Ctrl<ZRUIImage>("Bg").image;
        m_TaskPanel = Ctrl<ZRUIPanel>("TaskPanel").GameObject;
        var inner = Ctrl<ZRUIPanel>("InnerPanel");
        m_InnerPanel = inner.GameObject;
        taskTypeList = Ctrl<ZRUIListView>("TaskTypeList");
        // Templates stay inactive; rows are added from them and switch themselves on when filled.
        gmObjTaskTypePrefab = Child(taskTypeList, "Item").GameObject;
        gmObjTaskTypePrefab.SetActive(false);
        noObj = Child(inner, "Middle/NoObject").GameObject;
        noObj.SetActive(false);
        var noObjText = Ctrl<ZRUIText>("NoTaskText").text;
        Ctrl<ZRUIPanel>("AwardDescribe").GameObject.SetActive(false);
        middleStaff = Ctrl<ZRUIPanel>("MiddleStaff").GameObject;
        middleStaff.SetActive(false);
        staffTaskList = Ctrl<ZRUIListView>("StaffTaskList");
        staffTaskPrefab = Child(staffTaskList, "Item").GameObject;
        staffTaskPrefab.SetActive(false);
        noStaffTask = Ctrl<ZRUIPanel>("NoStaffTask").GameObject;
        noStaffTask.SetActive(false);
        var noStaffTaskText = Ctrl<ZRUIText>("NoStaffTaskText").text;
        var middleText = Ctrl<ZRUIText>("MiddleText").text;
        handPanel = Ctrl<ZRUIPanel>("HandPanel").GameObject;
        handPanel.SetActive(false);
        Clicks("CloseBtn", OnCloseBtnClick);
        Clicks("SureBtn", OnSureBtnClick);
        // Close and cancel share one handler, so both drop the pending hand-in.
        Clicks("CancelBtn", OnCloseBtnClick);
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("TitleTxt").text.Content = lang.GetContent(PanelTitleText);
        Ctrl<ZRUIText>("SureBtnTxt").text.Content = lang.GetContent(HandInText);
        iconImg = Ctrl<ZRUIImage>("IconImg").image;
        frameImg = Ctrl<ZRUIImage>("FrameImg").image;
        pieceImg = Ctrl<ZRUIImage>("PieceImg").image;
        Ctrl<ZRUIButton>("OnClickBtn");
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        haveTxt = Ctrl<ZRUIText>("HaveTxt").text;
        useInputField = Ctrl<ZRUIInputField>("UseInputField").inputField;
        var minus = Ctrl<ZRUIButton>("MinusBtn").button;
        var plus = Ctrl<ZRUIButton>("PlusBtn").button;
        Clicks("MaximumBtn", OnMaximumBtnClick);
        m_StrEveryDayTask = lang.GetContent(DailyTabText);
        m_NoFactionTasks = lang.GetContent(NoDailyText);
        noStaffTaskStr = lang.GetContent(NoStaffText);
        factionMiddleStr = lang.GetContent(StaffCaptionText);
        noObjText.Content = m_NoFactionTasks;
        noStaffTaskText.Content = noStaffTaskStr;
        middleText.Content = factionMiddleStr;
        // From here on, task events can rebuild the daily tab, so this comes after the controls
        // and texts it uses are in place.
        ZRTaskMain.Instance.Data.RegistEvent(taskEvents);
        minus.GameObject.GetOrAddComponent<Operation>().RegisterLongPressEvent(_ => OnMinusBtnClick(), LongPressInterval);
        plus.GameObject.GetOrAddComponent<Operation>().RegisterLongPressEvent(_ => OnPlusBtnClick(), LongPressInterval);
        useInputField.OnEndEdit.AddListener(InputFieldEnd);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            dialogUISkeletonAnim?.Clear(GameObject);
            m_DialogPublicUI?.ClearAnimation();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.CompleteGangTask, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        // Has to come before the next line, because it obtains the shared bar that the animation
        // call takes for granted.
        UpdatePublicUI();
        m_DialogPublicUI!.PlayAnimation(true);
        FactionCurtains.Add(ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim), GameObject, m_TaskPanel.GetComponent<RectTransform>()!, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Each opening starts on the daily tab, in line with the tab the bar lights.
        _TaskTypeClick(emTaskType.FACTIONS);
        GuideSystem.Instance.ResetDialog(this);
        PanelTweenManager.Instance.PlaySingleBigPanel(m_TaskPanel, m_InnerPanel, false, this, null);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONTASK, true);
    }

    private void UpdatePublicUI()
    {
        var ui = ZRUIHelper.Instance;
        var bar = ui.Cached(ref m_DialogPublicUI);
        // The main dialog is fetched only if it already exists, so opening the task hall from
        // elsewhere does not ask for it. Without it the bar gets no dialog to return to.
        if (m_DialogFactionMain == null && ui.IsContainsDialog(typeof(DialogFactionMainInterface))) m_DialogFactionMain = ui.GetInstance<DialogFactionMainInterface>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.FACTION_TASK,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = TitleSprite,
            Tabs = [new(m_StrEveryDayTask, OnClickEveryDayTask), new(LanguageTableManager.Instance.GetContent(StaffTabText), OnClickStaffTask)],
            Lit = 1,
            ReturnTo = ui.IsContainsDialog(typeof(DialogFactionMainInterface)) ? m_DialogFactionMain : null,
            Parent = dialogImage.RectTransform,
            TabsParent = dialogImage.RectTransform,
        });
    }

    public override void OnDestory()
    {
        // Ends the task events first, so that none of them can reach rows while the dialog is
        // being taken down.
        ZRTaskMain.Instance.Data.UnRegistEvent(taskEvents);
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionTask>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.FACTIONS) return;
        // A staff list also brings the staff tab to the front. Data of another kind, or with
        // another payload type, is ignored.
        if (type == (int)DialogFactionsDataType.GetFactionStaffTaskList && obj is List<FactionStaffTaskData> list) _StaffTaskTypeClick(list);
        else if (type == (int)DialogFactionsDataType.FactionStaffTaskResult && obj is byte result && result < ResultTips.Length)
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ResultTips[result]));
    }

    // a faction quest that comes, moves or ends rebuilds the daily tab; only a creatable faction quest is submitted here
    private void EventAction(object sender, ZREventArgs args)
    {
        switch (args.eventType)
        {
            case ZREventDispatchType.EVENT_TASK_NEWCREATE or ZREventDispatchType.EVENT_TASK_UPDATE or ZREventDispatchType.EVENT_TASK_FINSH:
                // Rebuilding also switches to the daily tab, because _TaskTypeClick shows its
                // panel. Events about other quest types change nothing.
                if (TaskDataHander.QuestOf(args) is { questtype: emTaskType.FACTIONS }) _TaskTypeClick(emTaskType.FACTIONS);
                break;
            case ZREventDispatchType.EVENT_TASK_CANCREATE:
                // A quest that can be created is submitted at once, without the player pressing
                // anything; the rows follow when a later event reports it.
                if (TaskDataHander.QuestOf(args) is { questtype: emTaskType.FACTIONS } quest) ZRTaskMain.Instance.Data.SubmitTask(quest);
                break;
        }
    }

    public void InitClickedInfo(stQuestInfo? taskInfo)
    {
        // Null and quests of other types leave the dialog as it is.
        if (taskInfo is { questtype: emTaskType.FACTIONS }) _TaskTypeClick(emTaskType.FACTIONS);
    }

    public void OnClickEveryDayTask()
    {
        middle.SetActive(true);
        middleStaff.SetActive(false);
        // Tabs on the bar count from 1: daily is 1, staff is 2.
        m_DialogPublicUI?.UpdateToggles(1);
        _TaskTypeClick(emTaskType.FACTIONS);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
    }

    public void OnClickStaffTask()
    {
        middle.SetActive(false);
        middleStaff.SetActive(true);
        m_DialogPublicUI?.UpdateToggles(2);
        // No rows are built here. Those of the last reply stay visible until the new list arrives
        // in OnDataChange.
        ClientContext.Send(CmdSendGetStaffTask.Instance.Writer());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
    }

    private void _TaskTypeClick(emTaskType type)
    {
        middle.SetActive(true);
        middleStaff.SetActive(false);
        taskTypeList.AddItemForUnReUse<TaskPrefab>(gmObjTaskTypePrefab);
        taskTypeList.RemoveAll();
        // Cleared together with the view, because its count decides below whether the empty notice
        // shows.
        dailyRows.Clear();
        var quests = ZRTaskMain.Instance.Data.GetTaskList(type);
        // The list glides on after a drag only with more than three quests; at a rate of 0 it
        // stops at once. The count is taken before the level filter below.
        if (taskTypeList.scrollView != null) taskTypeList.scrollView.DecelerationRate = quests.Count > 3 ? Deceleration : 0f;
        // Quests above the player's level are left out: one that opens at 30 is hidden at level
        // 29.
        foreach (var quest in quests.Where(q => q.openLv <= UserInfo.Instance.dwUserLevel))
        {
            var row = taskTypeList.AddItemForUnReUse<TaskPrefab>(gmObjTaskTypePrefab);
            row.InitData(quest);
            dailyRows.Add(row);
        }
        taskTypeList.RePostionForUnReUse();
        // Counts the rows shown, not the quests, so the notice also appears when the level filter
        // removed them all.
        noObj.SetActive(dailyRows.Count == 0);
        taskTypeList.SetViewPosition(0);
    }

    /// <summary>Staff tasks by the whole quotient handed in over needed, those still wanting items first; a maximum of 0 counts as complete.</summary>
    public static void SortStaff(List<FactionStaffTaskData> list) => list.Sort((a, b) => Quotient(a).CompareTo(Quotient(b)));

    /// <summary>
    /// Whole-number division, so 3 of 10 gives 0, 10 of 10 gives 1 and 25 of 10 gives 2. Partly
    /// filled tasks therefore compare as equal, and since List.Sort is not stable, their order
    /// among themselves is not fixed.
    /// </summary>
    private static uint Quotient(FactionStaffTaskData t) => t.itemMaxNumber == 0 ? 1 : t.itemCurrentNumber / t.itemMaxNumber;

    private void _StaffTaskTypeClick(List<FactionStaffTaskData> list)
    {
        middle.SetActive(false);
        middleStaff.SetActive(true);
        staffTaskList.AddItemForUnReUse<StaffTaskPrefab>(staffTaskPrefab);
        staffTaskList.RemoveAll();
        staffRows.Clear();
        // Sorts the received list in place, so whoever else holds that list sees the new order
        // too.
        SortStaff(list);
        foreach (var task in list)
        {
            var row = staffTaskList.AddItemForUnReUse<StaffTaskPrefab>(staffTaskPrefab);
            row.InitData(task);
            staffRows.Add(row);
        }
        staffTaskList.RePostionForUnReUse();
        // Set on each reply, so an empty list shows the notice and a later filled one hides it.
        noStaffTask.SetActive(staffRows.Count == 0);
        staffTaskList.SetViewPosition(0);
    }

    /// <summary>The largest count the hand-in panel allows: the smaller of held and still wanted; null when nothing opens (nothing wanted, or none held).</summary>
    public static uint? HandInMax(uint held, uint wanted) => wanted == 0 ? null : wanted < held ? wanted : held == 0 ? null : held;

    public void UpdateInfo(ItemTableData item, uint maxnumber, FactionStaffTaskData task)
    {
        // The held count is read from the item data now, not when the row was built, so it
        // reflects items gained or spent since.
        uint held = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(item.Id);
        numberMax = held;
        // Held 5 and wanted 3 allow 3; held 2 and wanted 7 allow 2. Held 0 or wanted 0 opens
        // nothing.
        if (HandInMax(held, maxnumber) is not { } max)
        {
            // Items are wanted but none are held, so the player is told why; if nothing is wanted,
            // the call ends silently.
            if (maxnumber != 0) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoneHeldTip));
            return;
        }
        numberMax = max;
        (itemTableData, factionStaffTaskData) = (item, task);
        handPanel.SetActive(true);
        // 1 is always allowed here, because the panel opens only with a limit of at least 1.
        useInputField.Text = "1";
        var lang = LanguageTableManager.Instance;
        nameTxt.Content = lang.ReplaceWord(NameLineText, item.Name);
        // Shows the full held count, which can be higher than the limit.
        haveTxt.Content = lang.ReplaceWord(HeldLineText, held.ToString(CultureInfo.InvariantCulture));
        CommonVariable.SetItemIconBg(frameImg, item, true, false, 1f);
        CommonVariable.SetItemIcon(iconImg, item, true, 1.8f, nameShown: true);
        CommonVariable.SetItemPieceFlag(pieceImg, item, true);
    }

    private void OnCloseBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_CancleToUse);
        handPanel.SetActive(false);
        (factionStaffTaskData, itemTableData) = (null, null);
    }

    private void OnSureBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_SureToUse);
        handPanel.SetActive(false);
        // Text that is not a plain number sends nothing, yet the panel still closes and the
        // hand-in is dropped.
        if (factionStaffTaskData != null && itemTableData != null && uint.TryParse(useInputField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out uint count))
            ClientContext.Send(CmdSendContributionStaffTask.Instance.Writer(factionStaffTaskData.taskId, itemTableData.Id, count));
        (factionStaffTaskData, itemTableData) = (null, null);
    }

    /// <summary>
    /// The count in the box, or 0 when the text is empty or not plain digits. From 0 the plus
    /// button leads to 1, and the minus button does nothing.
    /// </summary>
    private uint Typed => uint.TryParse(useInputField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out uint n) ? n : 0;

    private void OnMinusBtnClick()
    {
        uint n = Typed;
        // Stops at 1: 2 becomes 1, and 1 stays.
        if (n >= 2) useInputField.Text = (n - 1).ToString(CultureInfo.InvariantCulture);
    }

    private void OnPlusBtnClick()
    {
        uint n = Typed;
        // Stops at the limit: with a limit of 3, 2 becomes 3 and a further press changes nothing.
        if (n < numberMax) useInputField.Text = (n + 1).ToString(CultureInfo.InvariantCulture);
    }

    private void OnMaximumBtnClick() => useInputField.Text = numberMax.ToString(CultureInfo.InvariantCulture);

    private void InputFieldEnd(string text)
    {
        // Runs when editing ends, so the player can type freely until then. With a limit of 5, 9
        // is cut to 5, while 4 stays as typed.
        if (uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint n) && n > numberMax) useInputField.Text = numberMax.ToString(CultureInfo.InvariantCulture);
    }
}
