/*
 * Builds the couple task list by joining the claimed flags in the bond data, the running quests of
 * ZRTaskMain and the rows of KechienTaskTableManager. Init binds the controls and starts watching
 * before anything can be drawn. Showing the screen sends a request, and the notices reaching
 * OnKechienChange then rebuild the list or handle a claim. Each TaskItem keeps the quest and table
 * row it was drawn from, and its buttons read them at click time. A claim changes nothing on the
 * screen until the reply arrives, and then just the matching row is redrawn in place.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The couple tasks: the bond level and love value, and the bond quests listed with the bond data's
/// claimed flags, finished and unclaimed first, then those in progress, then those claimed; each row
/// goes to its task or claims its reward (65/32).
/// </summary>
public sealed class DialogKechienTask : KechienTabScreen
{
    public const uint DescriptionId = 11280, GoToId = 10625, ReceivedId = 10674, ReceiveId = 11438;
    public const UISoundEnum ButtonSound = UISoundEnum.Eve_Commom;
    public const float RowShieldSeconds = 0.5f;
    /// <summary>
    /// Slots for the first and second reward icon of a row. RefreshItem gives a third or later
    /// reward the position (1, 1, 0).
    /// </summary>
    public static readonly ImmutableArray<Vector3> RewardPositions = [new(-77f, 0f, 0f), new(73.1f, 0f, 0f)];

    public GameObject m_ObjTask = null!;
    public Text m_TxtDescription = null!;
    public ZRUIListView m_ListViewTask = null!;
    /// <summary>
    /// The rows now in the list view, in display order. UpdateTaskList empties and refills it
    /// together with the view, and ReceiveTaskRewardSuccess searches it for the row to redraw.
    /// </summary>
    public readonly List<TaskItem> m_ListTaskItem = new();
    private DialogKechienData m_DialogKechienData = null!;

    protected override uint OwnTab => KechienTabBar.TaskTab;

    protected override DescribeType Describe => DescribeType.KECHIEN_TASK;

    protected override bool HasLoveValueBar => true;

    protected override ResearchType Research => ResearchType.KechienTask;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_TxtDescription = Ctrl<ZRUIText>("DescriptionTxt").text;
        m_ListViewTask = Ctrl<ZRUIListView>("TaskList");
        // The row template sits inside the list control itself; UpdateTaskList hands it to the
        // view for each row it adds.
        m_ObjTask = Child(m_ListViewTask, "TaskItem").GameObject;
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        // Watching starts after the list, the template and the data are bound, because a notice
        // can lead straight to UpdateTaskList, which uses all three.
        WatchData();
        m_TxtDescription.Content = CommonVariable.ReplaceNewLine(Word(DescriptionId));
    }

    /// <summary>The bond data's couple tasks whose quests run, in three groups: finished and unclaimed, in progress, claimed.</summary>
    public static List<(uint Id, bool Received)> Grouped(IReadOnlyDictionary<uint, bool> tasks, IReadOnlyList<stQuestInfo> quests)
    {
        // Within a group the rows keep the order in which the flags are enumerated. With task 1
        // completed and claimed, task 2 in progress and task 3 completed but unclaimed, the result
        // is 3, 2, 1.
        var finished = new List<(uint, bool)>();
        var doing = new List<(uint, bool)>();
        var claimed = new List<(uint, bool)>();
        foreach (var (id, received) in tasks)
        {
            if (!KechienTaskTableManager.Instance.TryGetValue(id, out var row))
            {
                GameDebugLog.LogError("结缘任务表中没有此编号" + id.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            // The flags are keyed by couple task id, but quests carry their own id, so the table
            // row's TaskId is the link between them.
            var quest = quests.FirstOrDefault(q => q.id == row.TaskId);
            // A task with no running quest is left out without a log entry, so the list can be
            // shorter than the flags.
            if (quest == null) continue;
            switch (quest.nState)
            {
                case emTaskState.QUESTDOING:
                    // The claimed flag does not choose the group here; it is just passed on to the
                    // row. Quests in a state not named in this switch are not listed.
                    doing.Add((id, received));
                    break;
                case emTaskState.QUESTCOMPLETED or emTaskState.QUESTFINISH:
                    (received ? claimed : finished).Add((id, received));
                    break;
            }
        }
        return [.. finished, .. doing, .. claimed];
    }

    public void UpdateTaskList()
    {
        // The view and m_ListTaskItem are emptied together, so a late claim reply cannot find a
        // row that has left the screen.
        m_ListViewTask.RemoveAll();
        m_ListTaskItem.Clear();
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.KECHIEN);
        // With no couple quests running, the list stays empty.
        if (quests.Count == 0) return;
        foreach (var (id, received) in Grouped(m_DialogKechienData.DicKechienTask, quests))
        {
            var row = m_ListViewTask.AddItemForUnReUse<TaskItem>(m_ObjTask);
            // The same quest list goes to Grouped and to the row, so the row finds the very quest
            // that decided its group.
            row.RefreshItem(id, received, quests);
            m_ListTaskItem.Add(row);
        }
        // Layout runs once, after the last row is in. The content then goes back to its zero
        // position, so a rebuild does not keep the player's scroll place.
        m_ListViewTask.RePostionForUnReUse();
        m_ListViewTask.GetContent().AnchoredPosition = Vector2.Zero;
    }

    public void UpdateTaskPanel()
    {
        UpdateTaskList();
        UpdateLoveValue();
    }

    /// <summary>
    /// Sends the request and returns; the list changes later, when a notice reaches
    /// OnKechienChange.
    /// </summary>
    public static void QuestUpdateTaskData() => CmdUpdateLoveValueDataRequest.Instance.Send(LoveValueSubsystemType.Task);

    /// <summary>
    /// Redraws the claimed row where it stands. It moves down to the claimed group at the next
    /// UpdateTaskList, which sorts by the flags again.
    /// </summary>
    public void ReceiveTaskRewardSuccess(CmdReceiveLoveValueRewardResponse reply)
    {
        foreach (var row in m_ListTaskItem)
        {
            // The table row is null when RefreshItem gave up early; null never equals the reply's
            // id, so such a row is passed over.
            if (row.Prop_KechienTaskTableData?.Id != reply.KechienTaskId) continue;
            bool done = row.Prop_Task?.nState is emTaskState.QUESTCOMPLETED or emTaskState.QUESTFINISH;
            // A reply of QUESTCOMPLETED is enough by itself, while QUESTFINISH also needs the
            // row's own quest to be completed or finished. RefreshState then picks the buttons
            // from the row's quest, not from the reply's state.
            if (reply.TaskState == emTaskState.QUESTCOMPLETED || (reply.TaskState == emTaskState.QUESTFINISH && done)) row.RefreshState(reply.IsReceive);
        }
        // The rewards come from the task table, not from the reply, and are shown even if no
        // listed row matched. An unknown task id shows none.
        if (!KechienTaskTableManager.Instance.TryGetValue(reply.KechienTaskId, out var mission)) return;
        ShowRewards(mission.DicReward);
    }

    /// <summary>
    /// Codes without a case give null and show no tip.
    /// </summary>
    public static void ReceiveTaskRewardDefeat(ReceiveLoveValueRewardReturnCode returnCode)
    {
        string? tip = returnCode switch
        {
            ReceiveLoveValueRewardReturnCode.AccidentError => Word(90001),
            ReceiveLoveValueRewardReturnCode.HadAlreadyReceived => "已经领取过了",
            ReceiveLoveValueRewardReturnCode.UnKechien => "你还没有结缘",
            _ => null,
        };
        if (tip != null) TipManager.Instance.ShowTip(tip);
    }

    protected override void Shown() => QuestUpdateTaskData();

    /// <summary>
    /// A notice counts only when its payload has the expected type. The refusal code arrives as a
    /// boxed byte, so it is matched as byte first and cast to the enum afterwards; matching the
    /// enum type directly would fail.
    /// </summary>
    protected override void OnKechienChange(KechienNotice code, object? obj)
    {
        switch (code)
        {
            case KechienNotice.OwnData:
            case KechienNotice.TaskFlags:
                UpdateTaskPanel();
                break;
            case KechienNotice.TaskRewardTaken when obj is CmdReceiveLoveValueRewardResponse reply:
                ReceiveTaskRewardSuccess(reply);
                break;
            case KechienNotice.TaskRewardFailed when obj is byte refused:
                ReceiveTaskRewardDefeat((ReceiveLoveValueRewardReturnCode)refused);
                break;
            case KechienNotice.KechienTaskChanged:
                // A quest change redraws the list alone; the love value bar is redrawn with
                // OwnData and TaskFlags through UpdateTaskPanel.
                UpdateTaskList();
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // Undoes the WatchData of Init before the GameObject goes, so that notices do not reach
        // destroyed controls.
        UnwatchData();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienTask>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>One couple task: its description, icon, progress and rewards; go to it or claim it.</summary>
    public sealed class TaskItem : ZRUIListViewItem
    {
        public Text m_TxtName = null!, m_TxtReceiveReward = null!, m_TxtGoTo = null!, m_TxtProgress = null!;
        public Image m_ImgTaskIcon = null!, m_ImgReceiveRewardRedDot = null!, m_ImgProgressBg = null!, m_ImgProgress = null!;
        public RectTransform m_ItemList = null!;
        public Button m_BtnReceiveReward = null!, m_BtnGoTo = null!;
        /// <summary>
        /// This and Prop_Task stay null until RefreshItem has found both the table row and the
        /// quest, which is why the click handlers test them first.
        /// </summary>
        public KechienTaskTableData? Prop_KechienTaskTableData { get; private set; }
        public stQuestInfo? Prop_Task { get; private set; }
        public bool Prop_IsReceive { get; private set; }
        /// <summary>
        /// Icons made by the last RefreshItem, kept so that the next one can destroy them.
        /// </summary>
        public readonly List<GameObject> m_ListRewardItem = new();

        public override void Init()
        {
            base.Init();
            m_TxtName = Child<Text>("NameBg/NameTxt");
            m_ImgTaskIcon = Child<Image>("TaskIconBg/TaskIcon");
            m_ItemList = Child("RewardList");
            m_BtnReceiveReward = Child<Button>("ReceiveRewardBtn");
            m_TxtReceiveReward = Child<Text>(m_BtnReceiveReward, "ReceiveRewardTxt");
            m_ImgReceiveRewardRedDot = Child<Image>(m_BtnReceiveReward, "ReceiveRewardBtnRedDot");
            m_BtnGoTo = Child<Button>("GoToBtn");
            m_TxtGoTo = Child<Text>(m_BtnGoTo, "GoToTxt");
            m_ImgProgressBg = Child<Image>("ProgressBg");
            m_ImgProgress = Child<Image>("ProgressBg/Progress");
            m_TxtProgress = Child<Text>("ProgressBg/ProgressTxt");
            // Listeners are added once, in Init. The handlers read the row's properties at click
            // time, so RefreshItem can change the task without binding again.
            m_BtnReceiveReward.OnClick.AddListener(OnReceiveRewardClick);
            CommonVariable.Presses(m_BtnGoTo, OnGoToClick, ButtonSound, RowShieldSeconds);
            GameObject.SetActive(true);
        }

        public void RefreshItem(uint id, bool isReceive, IReadOnlyList<stQuestInfo> quests)
        {
            if (!KechienTaskTableManager.Instance.TryGetValue(id, out var row))
            {
                GameDebugLog.LogError("结缘任务表中没有此编号" + id.ToString(CultureInfo.InvariantCulture));
                return;
            }
            // Both lookups come before any control is touched, so a failed one leaves the row's
            // texts, buttons and properties as they were.
            var quest = quests.FirstOrDefault(q => q.id == row.TaskId);
            if (quest == null)
            {
                GameDebugLog.LogError("任务表中没有此任务" + row.TaskId.ToString(CultureInfo.InvariantCulture));
                return;
            }
            // The quest must be stored before RefreshState runs below, because that method chooses
            // the buttons from Prop_Task.
            Prop_Task = quest;
            Prop_KechienTaskTableData = row;
            Prop_IsReceive = isReceive;
            m_TxtName.Content = row.Description;
            // The cast makes this a fraction: 3 of 4 gives 0.75, where integer division would give
            // 0. A maximum of 0 gives an empty bar instead of a division by zero.
            m_ImgProgress.FillAmount = quest.maxProgress == 0 ? 0f : (float)quest.progress / quest.maxProgress;
            m_TxtProgress.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.progress, quest.maxProgress);
            RefreshState(isReceive);
            string folder = UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty, StringComparison.Ordinal) + "Texture/UI/DialogTask/";
            ImageExtend.SetRes(m_ImgTaskIcon, folder, "Task", quest.iconId.ToString(CultureInfo.InvariantCulture));
            // A stock icon stands in when the quest's own icon gave no sprite.
            if (m_ImgTaskIcon.Sprite == null) ImageExtend.SetRes(m_ImgTaskIcon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "500003");
            m_ItemList.GameObject.DestroyAllChilds(true);
            // Catches icons on the list that the clearing of the children above did not already
            // destroy.
            foreach (var old in m_ListRewardItem)
                if (!old.IsDestroyed) GameObject.Destroy(old);
            m_ListRewardItem.Clear();
            int i = 0;
            foreach (var (item, count) in row.DicReward)
            {
                uint itemId = item;
                var position = i < RewardPositions.Length ? RewardPositions[i] : new Vector3(1f, 1f, 0f);
                if (CommonVariable.LoadItemIcon(m_ItemList, itemId, count.ToString(CultureInfo.InvariantCulture), false, position, false, () => ItemTips.Show(itemId, false, null)) is { } icon)
                    m_ListRewardItem.Add(icon);
                // Counts up even when an icon failed to load, so the following reward keeps its
                // own slot.
                i++;
            }
        }

        /// <summary>
        /// Sets which button shows and how it looks. Called by RefreshItem for a new row and by the
        /// claim reply for an existing one; a missing quest or another state leaves the buttons
        /// unchanged.
        /// </summary>
        public void RefreshState(bool isReceive)
        {
            Prop_IsReceive = isReceive;
            RefreshReceiveRewardRedDot(false);
            var buttonImage = m_BtnReceiveReward.GameObject.GetComponent<Image>();
            switch (Prop_Task?.nState)
            {
                case emTaskState.QUESTDOING:
                    // Made clickable again even while hidden, so the locked state of an earlier
                    // claimed look does not stay behind.
                    m_BtnReceiveReward.Interactable = true;
                    m_BtnReceiveReward.GameObject.SetActive(false);
                    m_BtnGoTo.GameObject.SetActive(true);
                    m_TxtGoTo.Content = Word(GoToId);
                    break;
                // The guarded case has to come before the same states without a guard, which would
                // otherwise take claimed tasks too.
                case emTaskState.QUESTCOMPLETED or emTaskState.QUESTFINISH when isReceive:
                    m_BtnReceiveReward.GameObject.SetActive(true);
                    m_TxtReceiveReward.Content = Word(ReceivedId);
                    CommonVariable.TurnGrey(buttonImage);
                    CommonVariable.TurnGrey(m_TxtReceiveReward);
                    m_BtnReceiveReward.Interactable = false;
                    m_BtnGoTo.GameObject.SetActive(false);
                    break;
                case emTaskState.QUESTCOMPLETED or emTaskState.QUESTFINISH:
                    m_BtnReceiveReward.GameObject.SetActive(true);
                    m_TxtReceiveReward.Content = Word(ReceiveId);
                    // Clearing both materials takes off the grey look, in case the row was drawn
                    // as claimed before.
                    if (buttonImage != null) buttonImage.Material = null;
                    m_TxtReceiveReward.Material = null;
                    m_BtnReceiveReward.Interactable = true;
                    m_BtnGoTo.GameObject.SetActive(false);
                    break;
            }
        }

        public void RefreshReceiveRewardRedDot(bool isShow) => m_ImgReceiveRewardRedDot.GameObject.SetActive(isShow);

        private void OnReceiveRewardClick()
        {
            // The null action means Press handles just the sound and the shield time; the request
            // is sent below.
            CommonVariable.Press(m_BtnReceiveReward, null, ButtonSound, RowShieldSeconds);
            // Sends the quest state the row was drawn with. The button keeps its look until the
            // reply calls RefreshState.
            if (Prop_KechienTaskTableData is { } row && Prop_Task is { } quest)
                CmdReceiveLoveValueRewardRequest.Instance.Send(ReceiveLoveValueRewardType.Task, row.Id, quest.nState);
        }

        private void OnGoToClick()
        {
            // The small id is passed twice, once as a ResearchType and once as the plain number.
            if (Prop_KechienTaskTableData is { } row)
                ZRNavigationSystem.Instance.JumpTo((TaskTargrType)row.NavigateBigId, (ResearchType)row.NavigateSmallId, row.NavigateSmallId);
        }
    }
}
