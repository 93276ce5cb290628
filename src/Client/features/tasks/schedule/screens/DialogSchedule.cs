/*
 * Builds the schedule dialog, keeps it in step with its data and switches its tabs and popups.
 * Init finds the controls, registers for schedule and task notices and fills the calendar; ShowDlg
 * refreshes what depends on the moment of opening, and on closing puts the dialog back on the
 * daily tab. Between these, OnDataChange and EventAction turn notices into redraws of just the
 * parts concerned. Both description paths, daily and weekly, share FillDescription and
 * FillDescriptionRewards and write to the same popup. OnDestory undoes the registrations made in
 * Init.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The schedule: a daily tab listing today's entries with their progress, liveness and one action
/// button each above the liveness bar and its boxes, and a weekly tab with the week's calendar; a
/// description popup shows one entry's details and rewards. Everything it shows comes from the
/// schedule data, the task store and the schedule tables; it redraws on their notices.
/// </summary>
public sealed partial class DialogSchedule : ZRUIDialogBase, ZRUIObserver
{
    public const uint EntranceFunction = 10021;
    public const uint DailyTabText = 10355, WeeklyTabText = 10624;
    public const uint ProgressText = 11610, LivenessText = 10627, ClaimText = 10066, ClaimedText = 10674, GoText = 10625, RefusedTip = 11653;
    public const uint ContentText = 11607, LevelText = 11608, LevelUnitText = 11116, OpenTimeText = 11609;

    /// <summary>
    /// Records which tab is showing. Both start false, so the first call of either tab method gets
    /// past its early return.
    /// </summary>
    private bool m_Ism_everday, m_Ism_weekCalendar;
    /// <summary>
    /// Tab captions, read from the language table in Init and handed to the top bar at each
    /// opening.
    /// </summary>
    private string m_everdayButton = string.Empty, m_weekCalendarButton = string.Empty;
    private DialogScheduleData dialogScheduleData = null!;
    /// <summary>
    /// Fetched on the first opening and then kept, hence the null checks in methods that can run
    /// before it.
    /// </summary>
    private DialogPublicUI? m_DialogPublicUI;
    private ZRUIDialogBase? m_DialogMain;
    private DialogReward? reward;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private ZRUIListView listViewScheduleList = null!, listViewAwardDes = null!;
    private GameObject TaskMesObj = null!, AwardDesItem = null!;
    /// <summary>
    /// Cells in the same order as the row's Rewards; emptied together with listViewAwardDes so that
    /// no removed cell stays listed.
    /// </summary>
    private readonly List<ListViewDesAwardPrefab> listViewDesAwardPrefabs = new();
    private readonly List<ListViewSchedulePrefab> m_ScheduleRows = new();
    private Text ActivityName_Text = null!, Describe_Text = null!, FigureAskFo_Text = null!, GradeAskFo_Text = null!, ActivityTime_Text = null!;
    private GameObject scheduleInterface = null!, weekCalendarInterface = null!;
    private GameObject DescriptionInterface = null!, BoxAwardDesInterface = null!;
    private Operation btn1ClickOperation = null!, btn2ClickOperation = null!;
    private Button maskButtonToClose = null!, maskButtonForClose = null!;
    private GameObject m_SchedulePanel = null!;
    private RectTransform m_ImgDialogBg = null!;
    private Image m_ImgGuideMask = null!;

    public IReadOnlyList<ListViewSchedulePrefab> ScheduleRows => m_ScheduleRows;
    public IReadOnlyList<ListViewDesAwardPrefab> DescriptionRewards => listViewDesAwardPrefabs;
    public bool DailyShown => scheduleInterface.ActiveSelf;
    public bool WeeklyShown => weekCalendarInterface.ActiveSelf;
    public bool DescriptionShown => DescriptionInterface.ActiveSelf;
    public bool BoxPanelShown => BoxAwardDesInterface.ActiveSelf;

    /// <summary>The description popup's texts: name, description, content, level and opening time.</summary>
    public (string Name, string Describe, string Content, string Grade, string Time) DescriptionTexts =>
        (ActivityName_Text.Content, Describe_Text.Content, FigureAskFo_Text.Content, GradeAskFo_Text.Content, ActivityTime_Text.Content);

    private static string Words(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Uses the invariant culture so that the digits and sign do not change with the device's
    /// regional settings.
    /// </summary>
    private static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var panel = Ctrl<ZRUIPanel>("m_SchedulePanel");
        m_SchedulePanel = panel.GameObject;
        var dialogBg = Ctrl<ZRUIImage>("m_ImgDialogBg");
        m_ImgDialogBg = dialogBg.image.Transform;
        var bg = Ctrl<ZRUIImage>("Bg");
        listViewScheduleList = Ctrl<ZRUIListView>("ScheduleView");
        TaskMesObj = Child(listViewScheduleList, "Viewport/TaskMes").GameObject;
        ActivityName_Text = Ctrl<ZRUIText>("ActivityName_Text").text;
        Describe_Text = Ctrl<ZRUIText>("Describe_Text").text;
        FigureAskFo_Text = Ctrl<ZRUIText>("FigureAskFo_Text").text;
        GradeAskFo_Text = Ctrl<ZRUIText>("GradeAskFo_Text").text;
        ActivityTime_Text = Ctrl<ZRUIText>("ActivityTime_Text").text;
        scheduleInterface = Child(panel, "ScheduleInterface").GameObject;
        weekCalendarInterface = Ctrl<ZRUIPanel>("WeekCalendarInterface").GameObject;
        var description = Ctrl<ZRUIPanel>("DescriptionInterface");
        DescriptionInterface = description.GameObject;
        maskButtonToClose = Child<Button>(description, "MaskButton");
        var boxPanel = Ctrl<ZRUIPanel>("BoxAwardDesInterface");
        BoxAwardDesInterface = boxPanel.GameObject;
        maskButtonForClose = Child<Button>(boxPanel, "DescriptionView/MaskButton");
        m_ImgGuideMask = Ctrl<ZRUIImage>("GuideMask").image;
        listViewAwardDes = Ctrl<ZRUIListView>("AwardListView");
        AwardDesItem = Child(listViewAwardDes, "AwardMes").GameObject;
        InitBoxControls();
        // Must come before SetDayHeaders and WeekTaskTypeClick below, which use the lists, header
        // texts and row template found here.
        InitWeekControls();

        livenessSliderNumber = UserInfo.Instance.LivenessNum;
        weekCalendarInterface.SetActive(false);
        DescriptionInterface.SetActive(false);
        BoxAwardDesInterface.SetActive(false);
        // Both backgrounds get the same handler, so a press on either one closes the popups.
        // OnDestory unregisters the same pair.
        btn1ClickOperation = dialogBg.GameObject.GetOrAddComponent<Operation>();
        btn1ClickOperation.RegisterClickEvent(OnPointerDown, null, null);
        btn2ClickOperation = bg.GameObject.GetOrAddComponent<Operation>();
        btn2ClickOperation.RegisterClickEvent(OnPointerDown, null, null);

        dialogScheduleData = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        m_everdayButton = Words(DailyTabText);
        m_weekCalendarButton = Words(WeeklyTabText);
        SetDayHeaders();
        // From here on a notice can start a redraw, so the registrations come after the controls
        // are found. Each needs its counterpart in OnDestory.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SCHEDULE, this);
        ZRTaskMain.Instance.Data.RegistEvent(EventAction);
        maskButtonForClose.OnClick.AddListener(OnCloseBoxAwardInterface);
        maskButtonToClose.OnClick.AddListener(OnCloseDesInterface);
        WeekTaskTypeClick();
        BoxAwardTypeClick();
    }

    /// <summary>
    /// Opening runs the first branch and returns; everything after that branch is the closing path.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            // Sent at each opening. The daily list is not redrawn by this call but when a
            // RewardState notice reaches OnDataChange.
            ClientContext.Send(CmdScheduleRewardStateSend.Instance.Writer());
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogSchedule, 0, false, TaskTargrType.RESEARCH,
                ResearchType.None, 0, true);
            Transform.SetAsLastSibling();
            // Has to run before PlayAnimation below, which relies on m_DialogPublicUI having been
            // set here.
            SetUpTopBar();
            var curtains = dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            curtains.AddBigWindowCurtains(m_SchedulePanel.Transform, GameObject);
            m_DialogPublicUI!.PlayAnimation(true);
            PanelTweenManager.Instance.PlaySingleBigPanel(m_SchedulePanel, scheduleInterface, false, this, null);
            // The liveness is updated before the box calls below read it from the same data
            // object.
            dialogScheduleData.UpdateScheduleDataLiveness();
            UpdateBoxClickState(dialogScheduleData.playerLiveness);
            UpdateShceduleBoxState(dialogScheduleData.BoxIdList);
            // Repeated at each opening because the dialog object outlives a closing: opened on
            // Monday and again on Tuesday, it moves the highlight from column 0 to column 1.
            WeekJudgment();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SCHEDULE, true);
            return;
        }
        base.ShowDlg(false);
        // The main screen's red dot is set on closing, so it reflects boxes opened while the
        // dialog was up.
        bool boxToOpen = dialogScheduleData.AnyBoxToOpen(UserInfo.Instance.LivenessNum);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateSingleMainRedDot(EntranceFunction, boxToOpen);
        dialogUISkeletonAnim?.Clear(GameObject);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        PanelTweenManager.Instance.RecycleBigPanel(this);
        // Clearing the flag gets past the early return in EverdayOnclick. Without it, a dialog
        // closed on the daily tab would keep an open popup for the next opening.
        m_Ism_everday = false;
        EverdayOnclick();
    }

    private void SetUpTopBar()
    {
        // The shared bar and the main screen are looked up once, but the bar's content is passed
        // anew each time.
        var bar = m_DialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        m_DialogMain ??= MainDlg.Screen;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SCHEDULE_MAIN,
            Title = "writing_daily",
            Tabs = [new(m_everdayButton, EverdayOnclick), new(m_weekCalendarButton, WeekCalendarOnclick)],
            Lit = 1,
            ReturnTo = m_DialogMain,
            OnReturn = OnClickReturn,
            Parent = m_ImgDialogBg,
            TabsParent = m_ImgDialogBg,
        });
    }

    public void OnClickReturn() => m_DialogPublicUI?.ClearAnimation();

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notices from other data objects are ignored, as are types the switch does not list.
        if (eventData is not DialogScheduleData data) return;
        switch ((DialogScheduleDataType)type)
        {
            // A new liveness value affects both the bar and which boxes can be opened, so both are
            // redrawn.
            case DialogScheduleDataType.Liveness:
                UplivenessDate();
                UpdateBoxClickState(data.playerLiveness);
                break;
            case DialogScheduleDataType.UpBoxState:
                UpdateShceduleBoxState(data.BoxIdList);
                break;
            // The guard also checks the payload: a GetReward notice without a
            // GetScheduleRewardData matches no case and does nothing.
            case DialogScheduleDataType.GetReward when obj is GetScheduleRewardData result:
                ClaimResult(result);
                break;
            case DialogScheduleDataType.RewardState:
                _TaskTypeClick(emTaskType.SCHEDULE);
                break;
        }
    }

    public void EventAction(object sender, ZREventArgs args)
    {
        // Filters cheaply by event type first, then by quest. The property pattern also rejects a
        // null quest, so only updates of schedule quests rebuild the lists.
        if (args.eventType != ZREventDispatchType.EVENT_TASK_UPDATE) return;
        if (TaskDataHander.QuestOf(args) is not { questtype: emTaskType.SCHEDULE }) return;
        _TaskTypeClick(emTaskType.SCHEDULE);
        WeekTaskTypeClick();
    }

    // ---- tabs and popups ----

    public void EverdayOnclick()
    {
        // A tap on the tab already shown stops here, so an open popup stays open. A real switch
        // hides the popups, because they belong to an entry of the tab being left.
        if (m_Ism_everday) return;
        HidePopups();
        scheduleInterface.SetActive(true);
        weekCalendarInterface.SetActive(false);
        (m_Ism_everday, m_Ism_weekCalendar) = (true, false);
    }

    public void WeekCalendarOnclick()
    {
        if (m_Ism_weekCalendar) return;
        // The description in the bar changes only if the bar has been fetched, which first happens
        // on opening.
        m_DialogPublicUI?.SetDescribe(DescribeType.SCHEDULE_WEEKLY, DescribePosition.TWO_WORDS);
        HidePopups();
        scheduleInterface.SetActive(false);
        weekCalendarInterface.SetActive(true);
        (m_Ism_everday, m_Ism_weekCalendar) = (false, true);
    }

    private void HidePopups()
    {
        DescriptionInterface.SetActive(false);
        BoxAwardDesInterface.SetActive(false);
    }

    public void OnCloseDesInterface() => DescriptionInterface.SetActive(false);

    /// <summary>
    /// The event data is not used; wherever on the background the press lands, both popups close.
    /// </summary>
    public void OnPointerDown(PointerEventData? eventData) => HidePopups();

    /// <summary>Fills the description popup for an entry and shows it.</summary>
    public void OnclickproceedButton(ScheduleTableData row)
    {
        // Filled before it is shown, so the popup never appears with the previous entry's texts.
        UpdateScheduleDescribeInfo(row);
        DescriptionInterface.SetActive(true);
    }

    public void UpdateScheduleDescribeInfo(ScheduleTableData row)
    {
        FillDescription(row, "[ ", " ]  ");
        FillDescriptionRewards(row);
        // Scrolls back to the start, as the list object is reused and could still stand where the
        // last entry left it.
        listViewAwardDes.SetViewPosition(0);
    }

    /// <summary>
    /// The brackets are parameters because the daily popup puts spaces inside them and the weekly
    /// one does not. With level 30 the daily line is "[ ", the level word, " ]  ", then 30 and the
    /// unit word.
    /// </summary>
    private void FillDescription(ScheduleTableData row, string open, string close)
    {
        ActivityName_Text.Content = row.TaskName;
        Describe_Text.Content = row.Describe;
        FigureAskFo_Text.Content = open + Words(ContentText) + close + row.Content;
        GradeAskFo_Text.Content = open + Words(LevelText) + close + N(row.ParticipateGrade) + Words(LevelUnitText);
        ActivityTime_Text.Content = open + Words(OpenTimeText) + close + row.OpenTime;
    }

    private void FillDescriptionRewards(ScheduleTableData row)
    {
        // Replaces the previous entry's cells; the view and its mirror list are emptied together.
        listViewAwardDes.RemoveAll();
        listViewDesAwardPrefabs.Clear();
        for (int i = 0; i < row.Rewards.Count; i++)
        {
            // A cell is added whether or not the item table knows the id, so cell i always stands
            // for reward i.
            ItemTableManager.Instance.TryGetValue(row.Rewards[i], out var item);
            var cell = listViewAwardDes.AddItemForUnReUse<ListViewDesAwardPrefab>(AwardDesItem);
            // Amounts pair with items by position, and a missing one counts as 0: with three
            // rewards and two numbers, the third cell gets 0.
            cell.UpDesItmeInfo(item, i < row.RewardsNumber.Count ? row.RewardsNumber[i] : 0);
            listViewDesAwardPrefabs.Add(cell);
        }
        listViewAwardDes.RePostionForUnReUse();
    }

    public override void OnDestory()
    {
        // Skips an Operation that Init never set or that is already destroyed, so the rest of the
        // clean-up still runs.
        if (btn1ClickOperation != null && !btn1ClickOperation.IsDestroyed) btn1ClickOperation.UnRegisterClickEvent(OnPointerDown, null, null);
        if (btn2ClickOperation != null && !btn2ClickOperation.IsDestroyed) btn2ClickOperation.UnRegisterClickEvent(OnPointerDown, null, null);
        ZRUIHelper.Instance.RemoveInstance<DialogSchedule>();
        // Task and schedule data would otherwise keep a reference to this dialog and go on calling
        // it after its controls are destroyed.
        ZRTaskMain.Instance.Data.UnRegistEvent(EventAction);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SCHEDULE, this);
        GameObject.Destroy(GameObject);
    }
}
