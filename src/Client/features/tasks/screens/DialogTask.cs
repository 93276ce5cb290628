/*
 * Redraws through one path: the tabs, the store's events, InitClickedInfo and each showing go
 * through _TaskTypeClick, which fills the main panel or the side list and then sets the red dots.
 * Showing the window fetches the shared top bar before that, because the tab marks and the red
 * dots need it. A claim submits quests to the task store, and the store's events come back through
 * EventAction, which tells the claim guards first and redraws after. Init subscribes to the store
 * once and OnDestory ends it, so events are handled between showings as well.
 */
using System.Numerics;
using System.Text;

namespace Client;

/// <summary>
/// The task list: a main-line tab with one panel for the whole main line (the first quest's name,
/// target and rewards, one progress line per quest, a go button and a claim that hands in every
/// main quest) and a side tab listing one row per side quest. It reads the task store, redraws on
/// its events (also while hidden) and keeps the task entrance's red dot.
/// </summary>
public sealed partial class DialogTask : ZRUIDialogBase
{
    /// <summary>
    /// UpdateRedDot writes the entrance's mark under TaskFunction, asks whether SideFunction is
    /// open, and reads the stored mark of PlotRedDot.
    /// </summary>
    public const uint TaskFunction = 10017, SideFunction = 10038, PlotRedDot = 10050;

    /// <summary>The main panel's name line once every main quest is handed in.</summary>
    public const uint MainLineDoneTextId = 96300;
    public const string SystemTabName = "主线任务", LifeExpTabName = "支线任务";
    public const float SideDeceleration = 0.135f;
    public static readonly Vector2 CurtainLeft = new(-803.7f, 451.8f), CurtainRight = new(867.7f, 447.6f);

    private GameObject m_TaskPanel = null!, m_InnerPanel = null!, m_TipsPanel = null!;
    private ZRUIListView taskTypeList = null!;
    private GameObject gmObjTaskTypePrefab = null!;
    private ZRUIPanel m_SystemPanel = null!;
    private Text m_TaskNameText = null!;
    private ZRHyperLinkText m_TaskTargetText = null!, m_TaskDecribeText = null!;
    private Button m_TrackButton = null!, m_ReceiveAwardButton = null!, m_BtnPlot = null!;
    private ZRUIListView m_TaskRewardsList = null!;
    private GameObject m_TaskRewardPrefab = null!;
    /// <summary>
    /// The first running main quest found by FillMainPanel; null once the main line is done, which
    /// makes the go button do nothing.
    /// </summary>
    private stQuestInfo? m_TaskInfo;
    /// <summary>
    /// The list behind the main panel, replaced at each FillMainPanel. The claim works on this
    /// list, so it hands in what the panel was last filled with.
    /// </summary>
    private List<stQuestInfo> lstSystemQuestInfo = new();
    /// <summary>
    /// Guards the claim of the whole main line, keyed by the id of its first quest.
    /// </summary>
    private readonly HandInGuard m_SystemTaskId = new();
    private RectTransform taskBgImg = null!;
    private ZRUIPanel panelAwardDescribe = null!;
    private Image m_ImgGuideDialogTask = null!;
    private readonly string m_StrLifeExpTask = LifeExpTabName, m_StrSystemTask = SystemTabName;
    /// <summary>
    /// Null until the first showing; the calls on it tolerate that because events can arrive
    /// earlier.
    /// </summary>
    public DialogPublicUI? m_DialogPublicUI;
    private ZRUIDialogBase? m_DialogMain;
    private DialogUISkeletonAnim? m_SkeletonAnim;
    private readonly List<TaskPrefab> m_Rows = new();
    private readonly List<TaskRewardsPanel> m_SystemRewards = new();

    /// <summary>The side rows in list order.</summary>
    public IReadOnlyList<TaskPrefab> Rows => m_Rows;

    /// <summary>The main panel's reward cells in order.</summary>
    public IReadOnlyList<TaskRewardsPanel> SystemRewards => m_SystemRewards;

    /// <summary>The main quest the go button follows.</summary>
    public stQuestInfo? TrackedQuest => m_TaskInfo;

    public string TaskNameText => m_TaskNameText.Content;
    public string TargetText => m_TaskTargetText.text;
    public string ProgressText => m_TaskDecribeText.text;
    public bool SystemPanelShown => m_SystemPanel.GameObject.ActiveSelf;
    public bool SideListShown => m_InnerPanel.ActiveSelf;
    public bool NoticeShown => m_TipsPanel.ActiveSelf;
    public bool TrackShown => m_TrackButton.GameObject.ActiveSelf;
    public bool ClaimShown => m_ReceiveAwardButton.GameObject.ActiveSelf;
    public float SideDecelerationRate => taskTypeList.scrollView?.DecelerationRate ?? 0f;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_TaskPanel = Ctrl<ZRUIPanel>("TaskPanel").GameObject;
        m_InnerPanel = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        m_TipsPanel = Ctrl<ZRUIPanel>("TipsPanel").GameObject;
        taskTypeList = Ctrl<ZRUIListView>("TaskTypeList");
        gmObjTaskTypePrefab = Child(taskTypeList, "Item").GameObject;
        m_SystemPanel = Ctrl<ZRUIPanel>("SystemPanel");
        m_TaskNameText = Ctrl<ZRUIText>("TasKNameText").text;
        // The link component is added if the text object lacks one, since the target and progress
        // texts carry clickable NPC names.
        m_TaskTargetText = Ctrl<ZRUIText>("OngoingDescriptionText").GameObject.GetOrAddComponent<ZRHyperLinkText>();
        m_TaskDecribeText = Ctrl<ZRUIText>("CompleteDescriptionText").GameObject.GetOrAddComponent<ZRHyperLinkText>();
        m_TrackButton = Ctrl<ZRUIButton>("SystemTrackButton").button;
        m_ReceiveAwardButton = Ctrl<ZRUIButton>("SystemReceiveAwardButton").button;
        m_TaskRewardsList = Ctrl<ZRUIListView>("SystemItemRewardListView");
        m_TaskRewardPrefab = Child(m_TaskRewardsList, "SystemItemReward").GameObject;
        taskBgImg = Ctrl<ZRUIImage>("Bg").image.Transform;
        panelAwardDescribe = Ctrl<ZRUIPanel>("AwardDescribe");
        m_BtnPlot = Ctrl<ZRUIButton>("PlotBtn").button;
        m_ImgGuideDialogTask = Ctrl<ZRUIImage>("GuideDialogTaskImg").image;
        foreach (var link in new[] { m_TaskTargetText, m_TaskDecribeText })
        {
            link.hyperlinkColor = new Color(1f, 0f, 0f, 1f);
            link.hrefClick = HrefClick;
        }
        panelAwardDescribe.GameObject.SetActive(false);
        m_BtnPlot.GameObject.SetActive(true);
        AddListen();
    }

    private void AddListen()
    {
        m_TrackButton.OnClick.AddListener(TrackOnClick);
        m_ReceiveAwardButton.OnClick.AddListener(ReceiveAwardOnClick);
        CommonVariable.Presses(m_BtnPlot, OnPlotClick, UISoundEnum.Eve_Commom);
        // Stays registered while the window is hidden, which keeps the red dot current; OnDestory
        // must remove it.
        ZRTaskMain.Instance.Data.RegistEvent(EventAction);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Counterpart of PlaySingleBigPanel at the end of the showing branch.
            PanelTweenManager.Instance.RecycleBigPanel(this);
            m_SkeletonAnim?.Clear(GameObject);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.DialogTask, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        // Comes before _TaskTypeClick, which lights a tab on the bar and sets its marks and would
        // skip both without it.
        UpdatePublicUi();
        var anim = m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainLeft, Parent = m_TaskPanel.Transform, Position = CurtainLeft }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainRight, Parent = m_TaskPanel.Transform, Position = CurtainRight }, GameObject);
        // Each showing starts on the main tab and refills it, whatever was drawn while the window
        // was hidden.
        _TaskTypeClick(emTaskType.SYSTEM);
        GuideSystem.Instance.ResetDialog(this);
        PanelTweenManager.Instance.PlaySingleBigPanel(m_TaskPanel, m_SystemPanel.GameObject, false, this, null);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_TASK, true);
    }

    /// <summary>
    /// Describes the bar afresh at each showing, so the side tab appears at the first showing after
    /// its function has opened. The bar and the return screen are fetched once and kept.
    /// </summary>
    private void UpdatePublicUi()
    {
        var bar = m_DialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        m_DialogMain ??= MainDlg.Screen;
        var tabs = new List<TopBarTab>
        {
            new(m_StrSystemTask, OnClickOne),
        };
        if (FunctionEntranceTableManager.Instance.CanOpen(SideFunction, false)) tabs.Add(new(m_StrLifeExpTask, OnClickTwo));
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.TASK_MAIN,
            Title = "writing_tesk",
            Tabs = tabs,
            Lit = 1,
            ReturnTo = m_DialogMain,
            OnReturn = OnCloseUI,
        });
        bar.PlayAnimation(false);
        ReparentBar();
    }

    /// <summary>
    /// Puts the toggles and the top bar under this window's background. It follows bar.Show and is
    /// repeated at each tab press, as the bar is shared with other screens that give it their own
    /// parents.
    /// </summary>
    private void ReparentBar()
    {
        if (m_DialogPublicUI == null) return;
        m_DialogPublicUI.SetTogglePrant(taskBgImg);
        m_DialogPublicUI.SetTopUIPrant(taskBgImg);
    }

    public void OnClickOne()
    {
        ReparentBar();
        _TaskTypeClick(emTaskType.SYSTEM);
    }

    public void OnClickTwo()
    {
        ReparentBar();
        _TaskTypeClick(emTaskType.LIFEEXP);
    }

    /// <summary>The screen for a quest's type (main or side); other quests are ignored.</summary>
    public void InitClickedInfo(stQuestInfo? quest)
    {
        // A null quest fails the pattern and is ignored like a quest of another type.
        if (quest?.questtype is emTaskType.SYSTEM or emTaskType.LIFEEXP) _TaskTypeClick(quest.questtype);
    }

    /// <summary>The top bar's return: nothing of its own.</summary>
    public void OnCloseUI() { }

    /// <summary>A link names an NPC: the building that holds it opens.</summary>
    public void HrefClick(string npcName) => ZRDataSubjectManager.Instance.GetData<DialogCourtData>().ShowBuildingWithNPCName(npcName);

    /// <summary>
    /// Being visible decides how much is done. A shown window switches its bar and panels to the
    /// type's tab; a hidden one leaves them alone and goes to FillMainPanel whatever the type. A
    /// side event while hidden thus loads side quests into the main panel's fields, until the next
    /// showing fills it again with the main line.
    /// </summary>
    public void _TaskTypeClick(emTaskType type)
    {
        bool visible = ZRUIHelper.Instance.DialogVisible<DialogTask>();
        if (type == emTaskType.LIFEEXP && visible)
        {
            m_DialogPublicUI?.SetDescribe(DescribeType.TASK_LIFEEXP, DescribePosition.TWO_WORDS);
            m_DialogPublicUI?.UpdateToggles(2);
            m_SystemPanel.GameObject.SetActive(false);
            // Sets m_InnerPanel and m_TipsPanel itself, so just the main panel is switched off
            // here.
            FillSideList();
        }
        else
        {
            if (type == emTaskType.SYSTEM && visible)
            {
                m_DialogPublicUI?.SetDescribe(DescribeType.TASK_MAIN, DescribePosition.TWO_WORDS);
                m_DialogPublicUI?.UpdateToggles(1);
                m_SystemPanel.GameObject.SetActive(true);
                m_InnerPanel.SetActive(false);
                m_TipsPanel.SetActive(false);
            }
            FillMainPanel(type);
        }
        // Runs for both branches and also while hidden, so the entrance's dot follows the store
        // without the window being opened.
        UpdateRedDot();
    }

    /// <summary>
    /// Name, target and rewards come from the first quest, the progress text from the whole list.
    /// With states completed, doing, doing, the second quest is tracked, three lines are written
    /// and the go button shows; the claim button needs all three completed.
    /// </summary>
    private void FillMainPanel(emTaskType type)
    {
        lstSystemQuestInfo = ZRTaskMain.Instance.Data.GetTaskList(type);
        if (lstSystemQuestInfo.Count == 0)
        {
            // An empty main line gets the closing text; an empty list of another type leaves the
            // panel as it is.
            if (type == emTaskType.SYSTEM) ShowMainLineDone();
            return;
        }
        var first = lstSystemQuestInfo[0];
        m_TaskNameText.Content = first.questname;
        m_TaskTargetText.text = first.strFinshDescribe;
        var lines = new StringBuilder();
        bool tracked = false, allCompleted = true;
        foreach (var q in lstSystemQuestInfo)
        {
            // The tracked flag stops at the first running quest, so a later one does not replace
            // it.
            if (!tracked && q.nState == emTaskState.QUESTDOING)
            {
                m_TaskInfo = q;
                tracked = true;
            }
            bool completed = q.nState == emTaskState.QUESTCOMPLETED;
            // One unfinished quest turns this false for good; the list is not empty here, so true
            // means there is something finished.
            allCompleted &= completed;
            // A finished quest contributes its strStartTargetDescribe, the others their
            // strInProgressDescribe, each on a line of its own.
            lines.Append(completed ? q.strStartTargetDescribe : q.strInProgressDescribe).Append("\r\n");
        }
        m_TaskDecribeText.text = lines.ToString();
        m_TrackButton.GameObject.SetActive(!allCompleted);
        m_ReceiveAwardButton.GameObject.SetActive(allCompleted);
        AnalysisTaskRewards(first);
    }

    /// <summary>No main quest left: the last one's name, rewards and buttons go, so nothing claimed looks claimable.</summary>
    private void ShowMainLineDone()
    {
        m_TaskInfo = null;
        m_TaskNameText.Content = LanguageTableManager.Instance.GetContent(MainLineDoneTextId);
        m_TaskTargetText.text = string.Empty;
        m_TaskDecribeText.text = string.Empty;
        m_TrackButton.GameObject.SetActive(false);
        m_ReceiveAwardButton.GameObject.SetActive(false);
        m_TaskRewardsList.RemoveAll();
        m_SystemRewards.Clear();
        // AnalysisTaskRewards switches the list on again when a main quest with rewards appears.
        m_TaskRewardsList.GameObject.SetActive(false);
    }

    /// <summary>
    /// Reads the rewards from the task table, not from the quest. A quest the table lacks leaves
    /// the cells as they are, and an item missing from the item table is passed over.
    /// </summary>
    private void AnalysisTaskRewards(stQuestInfo quest)
    {
        if (!TaskDataManager.Instance.TryGetValue(quest.id, out var row)) return;
        m_TaskRewardsList.GameObject.SetActive(row.dicRewards.Count > 0);
        m_TaskRewardsList.RemoveAll();
        m_SystemRewards.Clear();
        foreach (var (item, count) in row.dicRewards)
        {
            if (!ItemTableManager.Instance.TryGetValue(item, out var data)) continue;
            var cell = m_TaskRewardsList.AddItemForUnReUse<TaskRewardsPanel>(m_TaskRewardPrefab);
            cell.SystemInitItem(data, count);
            m_SystemRewards.Add(cell);
        }
        m_TaskRewardsList.RePostionForUnReUse();
        if (m_TaskRewardsList.scrollView != null) m_TaskRewardsList.scrollView.Horizontal = false;
    }

    private void FillSideList()
    {
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.LIFEEXP);
        taskTypeList.RemoveAll();
        m_Rows.Clear();
        // More than three side quests let the list glide after a drag; with three or fewer the
        // rate is 0 and the scroll stops on release.
        if (taskTypeList.scrollView != null) taskTypeList.scrollView.DecelerationRate = quests.Count > 3 ? SideDeceleration : 0f;
        uint level = UserInfo.Instance.dwUserLevel;
        // Quests above the player's level get no row; one opening exactly at the level does.
        foreach (var q in quests.Where(q => q.openLv <= level))
        {
            var row = taskTypeList.AddItemForUnReUse<TaskPrefab>(gmObjTaskTypePrefab);
            row.InitData(q);
            m_Rows.Add(row);
        }
        taskTypeList.RePostionForUnReUse();
        // The list and the notice exclude each other. The rows are counted after the level filter,
        // so quests that are all still locked show the notice.
        m_InnerPanel.SetActive(m_Rows.Count > 0);
        m_TipsPanel.SetActive(m_Rows.Count == 0);
        // Done after the layout; each refill brings the list back to its start.
        taskTypeList.SetViewPosition(0);
    }

    // ---- buttons ----

    public void TrackOnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Track);
        CommonVariable.StartClickScaleTween(m_TrackButton, Track);
    }

    private void Track()
    {
        // Tested in the tween's callback, since a store event during the animation may have ended
        // the main line.
        if (m_TaskInfo == null) return;
        var nav = ZRTaskMain.Instance.NavMain;
        // the guide goes on the dialog this go opens: not on one an earlier showing recorded (the task screen's own)
        ZRNavigationSystem.Instance.CurOpenDialog = null;
        nav.AutoHandTask(m_TaskInfo);
        var opened = ZRNavigationSystem.Instance.CurOpenDialog;
        // No dialog, or one that is not active, means the go led nowhere a guide could be
        // attached.
        if (opened == null || !opened.GameObject.ActiveInHierarchy) return;
        // a quest without a guide of its own (0) starts none
        if (TaskDataManager.Instance.TryGetValue(m_TaskInfo.id, out var row) && row.GuideId != 0)
        {
            GuideSystem.Instance.Trigger(row.GuideId, opened);
            ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifySystemTaskGuide();
            // Cleared once the guide has started, so the same dialog is not taken up again as
            // freshly opened.
            ZRNavigationSystem.Instance.CurOpenDialog = null;
        }
    }

    public void ReceiveAwardOnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_GetRewardBtnClick);
        CommonVariable.StartClickScaleTween(m_ReceiveAwardButton, HandInMainLine);
    }

    /// <summary>
    /// Submits the whole main line at once. It relies on FillMainPanel, which shows the claim
    /// button just when every quest in the list is completed.
    /// </summary>
    private void HandInMainLine()
    {
        // The local keeps the loop on the list that was checked, even if an event raised by
        // SubmitTask makes a redraw replace the field.
        var list = lstSystemQuestInfo;
        // The order matters: the empty test protects list[0]. The type test stops a list loaded by
        // a side event while the window was hidden from being handed in as the main line.
        if (list.Count == 0 || list.Any(q => q.questtype != emTaskType.SYSTEM) || m_SystemTaskId.Blocks(list[0].id)) return;
        ShieldSelectableTools.ShieldSelectable(m_ReceiveAwardButton, HandInGuard.Seconds, ShieldSelectableType.ENABLE);
        // Held before the loop, so reports raised during the submits find the hold in place. One
        // id stands for the whole line.
        m_SystemTaskId.Hold(list[0].id);
        foreach (var q in list) ZRTaskMain.Instance.Data.SubmitTask(q);
    }

    public void OnPlotClick() => ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.PlotReview, 0);

    // ---- task store and marks ----

    public void EventAction(object sender, ZREventArgs args)
    {
        var quest = TaskDataHander.QuestOf(args);
        if (quest == null) return;
        switch (args.eventType)
        {
            case ZREventDispatchType.EVENT_TASK_NEWCREATE or ZREventDispatchType.EVENT_TASK_UPDATE or ZREventDispatchType.EVENT_TASK_FINSH:
                // The guards are told before the redraw, because _TaskTypeClick may replace the
                // rows that hold them.
                m_SystemTaskId.Reported(quest.id);
                foreach (var row in m_Rows) row.Reported(quest.id);
                // The quest's type picks the tab, so an event for a side quest brings a shown
                // window to the side tab.
                if (quest.questtype is emTaskType.SYSTEM or emTaskType.LIFEEXP) _TaskTypeClick(quest.questtype);
                break;
            case ZREventDispatchType.EVENT_TASK_CANCREATE:
                // A quest that can be created is submitted straight away, with no press from the
                // player; the same call accepts a QUESTNO quest in the NPC window.
                ZRTaskMain.Instance.Data.SubmitTask(quest);
                break;
        }
    }

    /// <summary>The tabs' marks and the task entrance's red dot (only once the top bar is held).</summary>
    public void UpdateRedDot()
    {
        var bar = m_DialogPublicUI;
        if (bar == null) return;
        uint level = UserInfo.Instance.dwUserLevel;
        var data = ZRTaskMain.Instance.Data;
        var main = data.GetTaskList(emTaskType.SYSTEM);
        // a main line handed in to its end has nothing to claim: no mark
        bool mainMark = main.Count > 0 && main.All(q => q.openLv <= level && q.nState == emTaskState.QUESTCOMPLETED);
        bar.SetToggleUpgrade(this, 1, mainMark);
        bool sideMark = false;
        if (FunctionEntranceTableManager.Instance.CanOpen(SideFunction, false))
        {
            // Side quests are claimed one by one, so a single finished one is enough. While the
            // function is closed there is no side tab, and neither the tab's mark nor the entrance
            // counts them.
            sideMark = data.GetTaskList(emTaskType.LIFEEXP).Any(q => q.openLv <= level && q.nState == emTaskState.QUESTCOMPLETED);
            bar.SetToggleUpgrade(this, 2, sideMark);
        }
        var mainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // This mark is kept by the main screen's data; here it is just copied to the bar's fourth
        // toggle.
        bool plotMark = mainData.GetRedDotState(PlotRedDot);
        bar.SetToggleUpgrade(this, 4, plotMark);
        // The entrance lights up if at least one of the three marks is on: a finished side quest
        // alone is enough while the main line is still running.
        mainData.UpdateSingleMainRedDot(TaskFunction, mainMark || sideMark || plotMark);
    }

    /// <summary>
    /// Unregistering comes first, so that a store event can no longer redraw controls that are
    /// being destroyed.
    /// </summary>
    public override void OnDestory()
    {
        ZRTaskMain.Instance.Data.UnRegistEvent(EventAction);
        ZRUIHelper.Instance.RemoveInstance<DialogTask>();
        GameObject.Destroy(GameObject);
    }
}
