/*
 * Drives the growth screen as a request and an answer: showing it empties both lists and asks the
 * server for the growth state, and the rows are built when the activity data reports the refresh.
 * MianInfo then fills the level rows from the growth table, picks a level and hands it to
 * IDTaskShow, which scrolls to it and lists its tasks. A granted reward comes back the same way:
 * GetAwards corrects the rows on screen, then LvTasksShow rebuilds the task list. Init must run
 * first, since it binds the controls and subscribes to the activity data. The two row lists mirror
 * the two list views, so they are cleared and filled together with them.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The growth goals: one row per level of the growth table beside the tasks of the chosen level,
/// each with its rewards and a go, claim or taken button. Whether a reward is taken is the server's
/// growth state; whether the quest is finished is the task store's. A level opens once the player
/// reaches it.
/// </summary>
public sealed partial class DialogGrowing : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// RowOffset is the distance IDTaskShow scrolls for one level row; FirstLevel is the level held
    /// as chosen until an answer or a press picks another.
    /// </summary>
    public const uint RowOffset = 180, FirstLevel = 10;
    public const uint CompleteText = 11386, GoingText = 11387, LockedText = 11388;
    public static readonly Color CompleteColor = Html("#BE5D18"), GoingColor = Html("#EC4B4B"), LevelColor = Html("#CE4C48"), LockedColor = Html("#772C2C");
    public static readonly Vector2 CurtainLeft = new(-970, 415), CurtainRight = new(790, 412);

    /// <summary>
    /// Growth states are read from here and not written by this screen; the activity data changes
    /// them and then notifies OnDataChange.
    /// </summary>
    private DialogActivityData activeDate = null!;
    private ZRUIListView LvlistManager = null!, taskListManager = null!;
    private readonly List<TaskLvPrefab> taskLvPrefabList = new();
    private readonly List<TaskPrefab> taskPrefabList = new();
    private GameObject taskLvItem = null!, taskLvItemZero = null!, taskItem = null!;
    /// <summary>
    /// Null until the first showing, which is why UpdateRedDot checks it.
    /// </summary>
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? m_SkeletonAnim;
    private ZRUIImage imageBG = null!;
    private GameObject appointPanel = null!;
    private string completeStr = string.Empty, taskGoingStr = string.Empty, unDeBlocking = string.Empty;
    /// <summary>
    /// The level whose tasks are listed again after a reward is granted; IDTaskShow and LvButton
    /// move it along with the highlight.
    /// </summary>
    private uint nowTaskLV = FirstLevel;

    public IReadOnlyList<TaskLvPrefab> LevelRows => taskLvPrefabList;
    public IReadOnlyList<TaskPrefab> TaskRows => taskPrefabList;
    public uint NowTaskLV => nowTaskLV;
    public Vector3 LevelListPosition => LvlistManager.GetContent().LocalPosition;

    /// <summary>
    /// The colours above are static fields, so a malformed literal throws while the type is being
    /// initialised and not later when a row is drawn.
    /// </summary>
    private static Color Html(string html) => Color.TryParseHtml(html, out var c) ? c : throw new FormatException(html);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        LvlistManager = Ctrl<ZRUIListView>("TaskLvListView");
        taskLvItem = Ctrl<ZRUIPanel>("LevelItem").GameObject;
        taskLvItemZero = Ctrl<ZRUIButton>("ItemBtnZero").GameObject;
        taskListManager = Ctrl<ZRUIListView>("ListViewTaskManager");
        taskItem = Ctrl<ZRUIPanel>("TaskItem").GameObject;
        imageBG = Ctrl<ZRUIImage>("ImageBG");
        appointPanel = Ctrl<ZRUIImage>("AppointPanel").GameObject;
        activeDate = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        // Paired with the removal in OnDestory; the subscription outlasts hiding, so OnDataChange
        // itself checks that the dialog is visible.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        var words = LanguageTableManager.Instance;
        completeStr = words.GetContent(CompleteText);
        taskGoingStr = words.GetContent(GoingText);
        unDeBlocking = words.GetContent(LockedText);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            m_SkeletonAnim?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.GrowingTask, 0, false, TaskTargrType.KILLMONSTER);
        // the rows wait for this opening's answer: the last opening's are neither shown nor pressed meanwhile
        ClearRows();
        // Nothing is drawn here from the state already held: the rows appear when the answer
        // reaches OnDataChange as GROWINGMAINREFRESH.
        ClientContext.Send(CmdRequestGrowing.Instance.Writer(GrowingState.MianRefresh, null));
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.GROW_UP_TASK,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_chengzhangrenwu_1",
            ReturnTo = MainDlg.Screen,
            Parent = imageBG.image.Transform,
            TabsParent = imageBG.image.Transform,
        });
        // Needs the bar fetched just above; before that the method returns without setting a mark.
        UpdateRedDot();
        var anim = m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Clearing first keeps a second showing without a hide in between from adding another pair
        // of curtains.
        anim.Clear(GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainLeft, Parent = appointPanel.Transform, Position = CurtainLeft }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainRight, Parent = appointPanel.Transform, Position = CurtainRight }, GameObject);
        nowTaskLV = FirstLevel;
    }

    /// <summary>
    /// Changes that arrive while the dialog is hidden are dropped, which loses nothing because the
    /// next showing asks for the state again.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData is not DialogActivityData || !ZRUIHelper.Instance.DialogVisible<DialogGrowing>()) return;
        if (type == (int)DialogActivityDataType.GROWINGMAINREFRESH) MianInfo();
        else if (type == (int)DialogActivityDataType.GROWINGGETAWARDS)
        {
            // GetAwards goes first because it marks and counts the rows now on screen, which
            // LvTasksShow then replaces. A notice whose object is not a uint id just redraws the
            // chosen level.
            if (obj is uint taskId) GetAwards(taskId);
            LvTasksShow(nowTaskLV);
        }
    }

    /// <summary>A task's growth state; a task the server has not listed counts as not taken.</summary>
    private TaskStates StateOf(uint taskId) => activeDate.GrowingTasks.TryGetValue(taskId, out var g) ? g.state : TaskStates.UnGetWards;

    /// <summary>
    /// Gives null when the task store holds no quest with this id; the callers treat that as a task
    /// without a row or a finished state.
    /// </summary>
    private static stQuestInfo? GrowQuest(List<stQuestInfo> quests, uint id) => quests.FirstOrDefault(q => q.id == id);

    /// <summary>
    /// Rebuilds the level rows in table order and opens the first level that still has a reward not
    /// taken. With levels 10, 20 and 30 and every task of level 10 taken, an untaken task in 20
    /// makes chosen 20, and 30 no longer changes it. The player's own level plays no part in the
    /// choice.
    /// </summary>
    public void MianInfo()
    {
        BGImageShow();
        LvlistManager.RemoveAll();
        taskLvPrefabList.Clear();
        // This leading item is not put in taskLvPrefabList, so the highlight loop and the scroll
        // offset do not count it.
        LvlistManager.AddItemForUnReUse<EmptyLvPrefab>(taskLvItemZero);
        // Zero means no level picked yet. If every reward is taken it stays zero and is passed on
        // like that.
        uint chosen = 0;
        foreach (var (_, row) in GrowingTableManager.Instance)
        {
            var levelRow = LvlistManager.AddItemForUnReUse<TaskLvPrefab>(taskLvItem);
            levelRow.Bind(this);
            taskLvPrefabList.Add(levelRow);
            TaskLvInfo(levelRow, row);
            if (chosen == 0 && row.lvTasks.Any(id => StateOf(id) == TaskStates.UnGetWards)) chosen = row.lv;
        }
        // Runs before IDTaskShow, so that the scroll position set there is applied to rows already
        // laid out.
        LvlistManager.RePostionForUnReUse();
        IDTaskShow(chosen);
    }

    /// <summary>
    /// The views and their mirror lists are emptied together; a leftover entry would let GetAwards
    /// or IDTaskShow work on a row that has left its view.
    /// </summary>
    private void ClearRows()
    {
        LvlistManager.RemoveAll();
        taskLvPrefabList.Clear();
        taskListManager.RemoveAll();
        taskPrefabList.Clear();
    }

    /// <summary>
    /// Finds the level's row by walking the list and adding 180 for each row passed: the third row
    /// puts the content at y = 360. When no row matches, the scroll, the highlight and nowTaskLV
    /// stay as they were. It does not switch off an older highlight, so callers do that first.
    /// </summary>
    public void IDTaskShow(uint lv)
    {
        uint offset = 0;
        foreach (var row in taskLvPrefabList)
        {
            if (row.lvNums == lv)
            {
                LvlistManager.GetContent().LocalPosition = new Vector3(0, offset, 0);
                row.ShowHighlight(true);
                nowTaskLV = lv;
                break;
            }
            offset += RowOffset;
        }
        LvTasksShow(lv);
    }

    /// <summary>
    /// Lists a level's tasks with the claimable ones first, then the running ones, then the taken
    /// ones, each group in table order. A level missing from the growth table leaves the present
    /// list untouched.
    /// </summary>
    public void LvTasksShow(uint lv)
    {
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.GROWUP);
        if (!GrowingTableManager.Instance.TryGetValue(lv, out var row)) return;
        taskListManager.RemoveAll();
        taskPrefabList.Clear();
        // Tasks the store has no quest for are dropped here, so the rows can be fewer than
        // row.lvTasks and the later groups can rely on Quest being set.
        var held = row.lvTasks.Select(id => (Id: id, Quest: GrowQuest(quests, id))).Where(t => t.Quest != null).ToList();
        // Finished and taken come from two sources: the quest state says finished, the growth
        // state says taken. Tasks finished, running, taken and finished in table order 1 to 4 are
        // therefore listed as 1, 4, 2, 3.
        var claimable = held.Where(t => StateOf(t.Id) == TaskStates.UnGetWards && t.Quest!.nState == emTaskState.QUESTCOMPLETED);
        var running = held.Where(t => StateOf(t.Id) == TaskStates.UnGetWards && t.Quest!.nState != emTaskState.QUESTCOMPLETED);
        var taken = held.Where(t => StateOf(t.Id) == TaskStates.GettedWards);
        foreach (var (id, quest) in claimable.Concat(running).Concat(taken))
        {
            var taskRow = taskListManager.AddItemForUnReUse<TaskPrefab>(taskItem);
            taskRow.TaskListInfo(quest!, StateOf(id), lv);
            taskPrefabList.Add(taskRow);
        }
        taskListManager.GetContent().LocalPosition = new Vector3(1, 1, 0);
        taskListManager.RePostionForUnReUse();
    }

    public void BGImageShow()
    {
        foreach (var row in taskLvPrefabList) row.ShowHighlight(false);
    }

    /// <summary>
    /// Old highlights go off before the new one goes on, in that order, or the pressed row would
    /// lose its own. Unlike IDTaskShow it leaves the scroll position alone.
    /// </summary>
    internal void LvButton(TaskLvPrefab row)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_GrowingLVBtn);
        LvTasksShow(row.lvNums);
        BGImageShow();
        row.ShowHighlight(true);
        nowTaskLV = row.lvNums;
    }

    /// <summary>A level row: its half, its red mark, its level and state texts.</summary>
    private void TaskLvInfo(TaskLvPrefab row, GrowingTableData data)
    {
        // Set ahead of the lock check, so a locked row shows its level too.
        row.SetLevel(data);
        uint lv = data.lv;
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.GROWUP);
        // A player exactly at the level passes. Below it the row gets the locked text and returns
        // before the red mark is considered.
        if (UserInfo.Instance.dwUserLevel < lv)
        {
            row.SetTexts(unDeBlocking, LockedColor, LevelColor);
            return;
        }
        int taken = data.lvTasks.Count(id => StateOf(id) == TaskStates.GettedWards);
        // One finished, untaken task is enough for the mark.
        if (data.lvTasks.Any(id => StateOf(id) != TaskStates.GettedWards && GrowQuest(quests, id)?.nState == emTaskState.QUESTCOMPLETED)) row.ShowRed(true);
        // With three tasks and two taken the row reads as going; at three it reads as complete. A
        // level without tasks compares 0 with 0 and counts as complete.
        if (taken == data.lvTasks.Count) row.SetTexts(completeStr, CompleteColor, CompleteColor);
        else row.SetTexts(taskGoingStr, GoingColor, LevelColor);
    }

    /// <summary>
    /// Shows the granted rewards, then corrects the task row, the level row and the red dots. It
    /// reads StateOf, so the growth state must already hold the task as taken when the notice
    /// arrives.
    /// </summary>
    public void GetAwards(uint taskId)
    {
        var level = GrowingTableManager.Instance.Select(p => p.Value).LastOrDefault(r => r.lvTasks.Contains(taskId));
        var quest = GrowQuest(ZRTaskMain.Instance.Data.GetTaskList(emTaskType.GROWUP), taskId) ?? new stQuestInfo();
        // A negative count is raised to 0 before the cast, since -1 as a uint would turn into a
        // huge amount.
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(quest.lstRewards.Select(r => r.id).ToList(),
            quest.lstRewards.Select(r => (uint)Math.Max(0, r.count)).ToList(), null, false, true, false, 0);
        int unclaimed = 0, claimed = 0;
        foreach (var row in taskPrefabList)
        {
            if (row.stQuestAward?.id == taskId) row.ShowTaken();
            // Rows with an unfinished quest count on neither side. With three tasks, two taken and
            // one running, unclaimed is 0 and claimed is 2: the red mark goes, but the level does
            // not become complete.
            if (row.stQuestAward?.nState != emTaskState.QUESTCOMPLETED) continue;
            if (StateOf(row.stQuestAward.id) == TaskStates.UnGetWards) unclaimed++;
            else claimed++;
        }
        var levelRow = level == null ? null : taskLvPrefabList.FirstOrDefault(r => r.lvNums == level.lv);
        if (levelRow != null && level != null)
        {
            if (unclaimed == 0) levelRow.ShowRed(false);
            if (claimed == level.lvTasks.Count) levelRow.SetTexts(completeStr, CompleteColor, CompleteColor);
        }
        UpdateRedDot();
    }

    /// <summary>The top bar's third mark and the task entrance's red dot follow the claimable growth tasks.</summary>
    public void UpdateRedDot()
    {
        if (dialogPublicUI == null) return;
        bool mark = activeDate.ISCompleteGrowingTask();
        dialogPublicUI.SetToggleUpgrade(this, 3, mark);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateSingleMainRedDot(DialogTask.TaskFunction, mark);
    }

    public void OnToggleOne() => ShowDlg(false);

    public void OnToggleTwo() => ShowDlg(false);

    /// <summary>
    /// The bar's third mark is the growth one, so this toggle stands for the screen already open.
    /// </summary>
    public void OnToggleThree() { }

    public void OnToggleFour()
    {
        ShowDlg(false);
        Entrances.Open("DialogAppoint");
    }

    /// <summary>
    /// The callback is removed before the object is destroyed, so a later activity change cannot
    /// reach controls that are gone.
    /// </summary>
    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogGrowing>();
        GameObject.Destroy(GameObject);
    }
}
