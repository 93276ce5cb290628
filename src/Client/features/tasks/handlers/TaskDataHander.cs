using System.Globalization;

namespace Client;

/// <summary>
/// The task store: the quests the server gave the player, by task type. It changes only as the
/// quest messages say, raises the task events (9 new, 10 update, 11 finish; the payload array is
/// the first element of the event's data), sends the quest requests and reports finished quests.
/// </summary>
[FeatureFace]
public sealed class TaskDataHander : ZREventDispatcher
{
    public const string ResetTypeMissingError = "未有类型为 {0} 的任务重置!";
    public const string ResetDoneText = "今日任务已经重置成功!";

    /// <summary>Level above which the daily reset is announced.</summary>
    public const uint ResetNoticeLevel = 6;

    public readonly Dictionary<emTaskType, List<stQuestInfo>> dicIngTask = new(EnumKeyComparer<emTaskType>.Instance);

    public emTaskType QuestResetTypeOne = emTaskType.EVERYDAY;
    public emTaskType QuestResetTypeTwo = emTaskType.SCHEDULE;
    public emTaskType QuestResetTypeThree = emTaskType.FACTIONS;
    public emTaskType QuestResetTypeFour = emTaskType.KECHIEN;

    /// <summary>The last quest a refresh offered (state 255).</summary>
    public stQuestInfo? CanCreateQuest;

    private IEnumerable<emTaskType> ResetTypes => [QuestResetTypeOne, QuestResetTypeTwo, QuestResetTypeThree, QuestResetTypeFour];

    private List<stQuestInfo> ListOf(emTaskType type)
    {
        if (!dicIngTask.TryGetValue(type, out var list) || list == null) dicIngTask[type] = list = new List<stQuestInfo>();
        return list;
    }

    /// <summary>
    /// A copy of a type's quests: by id, then by state from high to low, and main-line quests by
    /// id again. The stored list keeps that order.
    /// </summary>
    public List<stQuestInfo> GetTaskList(emTaskType type)
    {
        var list = ListOf(type);
        list.Sort(static (a, b) => a.id.CompareTo(b.id));
        list.Sort(static (a, b) => ((byte)b.nState).CompareTo((byte)a.nState));
        if (type == emTaskType.SYSTEM) list.Sort(static (a, b) => a.id.CompareTo(b.id));
        return new List<stQuestInfo>(list);
    }

    /// <summary>The first stored quest of a type in its current order; null when none.</summary>
    public stQuestInfo? GetTask(emTaskType type) =>
        dicIngTask.TryGetValue(type, out var list) && list is { Count: > 0 } ? list[0] : null;

    public stQuestInfo? TryFindTask(uint taskID)
    {
        foreach (var list in dicIngTask.Values)
            foreach (var q in list)
                if (q.id == taskID) return q;
        return null;
    }

    public bool TryGetTask(uint taskID, out stQuestInfo quest)
    {
        quest = TryFindTask(taskID)!;
        return quest != null;
    }

    public bool IsIngTask(emTaskType type, uint id) => dicIngTask.TryGetValue(type, out var list) && list.Any(q => q.id == id);

    public void Notify(ZREventDispatchType eventType, object[] data) => DispatchEvent(eventType, data);

    /// <summary>The quest a task event carries, or null when it carries none.</summary>
    public static stQuestInfo? QuestOf(ZREventArgs args) =>
        args.data is [object[] { Length: > 0 } payload, ..] ? payload[0] as stQuestInfo : null;

    public void Notify(ZREventArgs args) => DispatchEvent(args.eventType, args.data);

    /// <summary>A quest given: stored in its type's list (in place of a record of the same id, so an accepted offer is held once).</summary>
    public void AddNewTask(stQuestInfo task)
    {
        var list = ListOf(task.questtype);
        int held = list.FindIndex(q => q.id == task.id);
        if (held >= 0) list[held] = task;
        else list.Add(task);
        Notify(ZREventDispatchType.EVENT_TASK_NEWCREATE, [task]);
    }

    /// <summary>An activity list: the first quest's type is emptied, then every quest goes to its own type.</summary>
    public void AddNewActivityTask(List<stQuestInfo> tasklist)
    {
        if (tasklist == null || tasklist.Count == 0) return;
        ListOf(tasklist[0].questtype).Clear();
        foreach (var q in tasklist) ListOf(q.questtype).Add(q);
        Notify(ZREventDispatchType.EVENT_TASK_NEWCREATE, [tasklist[0]]);
    }

    /// <summary>
    /// The server's daily reset: the task screen closes, the four reset types
    /// are emptied (a type never seen counts as empty), the list goes to its types, and a player
    /// above level 6 is told.
    /// </summary>
    public void ResetTaskPassive(List<stQuestInfo> tasklist)
    {
        if (tasklist == null || tasklist.Count == 0) return;
        CloseTaskScreen();
        // A reset type the player never held (no faction yet, no bond) counts as empty: ending the
        // reset there would drop the new day's quests of every type until the next login.
        foreach (var type in ResetTypes)
        {
            if (!dicIngTask.ContainsKey(type)) GameDebugLog.Log(string.Format(CultureInfo.InvariantCulture, ResetTypeMissingError, CommonFunc.GetStringValue(type)));
            ListOf(type).Clear();
        }
        foreach (var q in tasklist) ListOf(q.questtype).Add(q);
        if (UserInfo.Instance.dwUserLevel > ResetNoticeLevel) MsgDlg.Show("提示", ResetDoneText, null, null, null, "确定", "确定", default);
        Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [tasklist[0].questtype]);
    }

    /// <summary>Hides a shown reward popup and closes a shown task screen through its top bar's return.</summary>
    private static void CloseTaskScreen()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.DialogVisible<DialogTaskRewards>()) helper.GetInstance<DialogTaskRewards>().ShowDlg(false);
        if (!helper.DialogVisible<DialogTask>()) return;
        var screen = helper.GetInstance<DialogTask>();
        if (screen.m_DialogPublicUI != null) screen.m_DialogPublicUI.returnBtn.Press();
        else ZRNavigationSystem.Instance.Back(screen);
    }

    /// <summary>A reset of one type (the first quest's); a type never seen is logged and nothing changes.</summary>
    public void ResetTaskActive(List<stQuestInfo> tasklist)
    {
        if (tasklist == null || tasklist.Count == 0) return;
        var type = tasklist[0].questtype;
        if (!dicIngTask.TryGetValue(type, out var list))
        {
            GameDebugLog.LogError(string.Format(CultureInfo.InvariantCulture, ResetTypeMissingError, CommonFunc.GetStringValue(type)));
            return;
        }
        list.Clear();
        foreach (var q in tasklist) ListOf(q.questtype).Add(q);
        Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [type]);
    }

    /// <summary>A quest's progress or state changed; a new NPC-visit target is handled one second later.</summary>
    public void UpdateData(CmdQuestDoingMessageData doing)
    {
        var quest = TryFindTask(doing.id);
        if (quest == null)
        {
            GameDebugLog.LogError(string.Format(CultureInfo.InvariantCulture, "TaskID为 {0} ,类型为 {1} 的任务更新时没有找到本地信息!!",
                doing.id, doing.Row == null ? string.Empty : CommonFunc.GetStringValue(doing.Row.enType)));
        }
        else
        {
            quest.TargetEvent = doing.TargetEvent;
            quest.progress = doing.progress;
            quest.nState = doing.queststatus;
            quest.HandInSent = false;
            if (dicIngTask.TryGetValue(quest.questtype, out var list))
                GameDebugLog.Log(string.Format(CultureInfo.InvariantCulture, "TaskID为 {0} ,类型为 {1} 的任务刷新成功!!", quest.id, CommonFunc.GetStringValue(quest.questtype)));
            else
                GameDebugLog.LogError("此类型的任务未有创建,请检查!!");
            Notify(ZREventDispatchType.EVENT_TASK_UPDATE, [quest]);
            // the way to the character, unless the quest went or was handed in meanwhile or its talk is already open
            if (quest.TargetEvent?.m_enTarget == TaskTargrType.NPCVISIT)
                UITools.Instance.WaitForSeconds(1f, () =>
                {
                    if (TryFindTask(quest.id) == quest && !quest.HandInSent && !ZRUIHelper.Instance.DialogVisible<DialogNPC>())
                        ZRTaskMain.Instance.NavMain.AutoHandTask(quest);
                });
        }
        ZRTaskMain.Instance.OpenWait();
    }

    /// <summary>The server finished a quest: the action reports, its removal and its rewards.</summary>
    public void OnTaskComplete(uint taskID)
    {
        var quest = TryFindTask(taskID);
        if (quest != null)
        {
            var engine = NetworkEngine.Instance;
            engine.RecordPlayerAction(5, "0+" + (int)ResearchType.AfterCompletionOfTheTask);
            if (quest.questtype == emTaskType.EVERYDAY) engine.RecordPlayerAction(5, "0+" + (int)ResearchType.EveryDayTask);
            else if (quest.questtype == emTaskType.FACTIONS) engine.RecordPlayerAction(5, "0+" + (int)ResearchType.CompleteGangTask);
            TaskCompleteCallBack(ListOf(quest.questtype), quest);
            GameDebugLog.Log("完成任务 id==" + taskID);
        }
        ZRTaskMain.Instance.OpenWait();
    }

    public void TaskCompleteCallBack(List<stQuestInfo> lstQuest, stQuestInfo stQuest)
    {
        lstQuest.RemoveAll(q => q.id == stQuest.id);
        Notify(ZREventDispatchType.EVENT_TASK_FINSH, [stQuest]);
        ZRTaskMain.Instance.TaskUI.StartDisPlayRewards(stQuest.lstRewards);
    }

    public void Clear() => dicIngTask.Clear();

    /// <summary>Sends the submit (15, 2) with the entry's type and answer.</summary>
    public void SubmitTask(NpcTask npcTask)
    {
        if (TryFindTask(npcTask.m_QuestID) is { nState: emTaskState.QUESTCOMPLETED } held) held.HandInSent = true;
        ClientContext.Send(CmdSubmitTaskMessageDataRequest.Instance.Writer((byte)npcTask.m_TaskType, npcTask.m_StrRet));
    }

    public void SubmitTask(stQuestInfo questInfo) => SubmitTask(questInfo.id, questInfo.questtype);

    public void SubmitTask(uint taskId, emTaskType taskType) =>
        SubmitTask(new NpcTask { m_TaskType = taskType, m_StrRet = taskId.ToString(CultureInfo.InvariantCulture), m_QuestID = taskId });

    /// <summary>Asks for activity quests (15, 22).</summary>
    public void CreActivityTask(WelfareTaskInfo stActTask) =>
        ClientContext.Send(CmdCreActivityTaskMessageDataRequest.Instance.Writer(stActTask));

    /// <summary>Asks for the main line again (15, 8).</summary>
    public void GetTheLastTask() => ClientContext.Send(CmdQuestRefreshMessageDataRequest.Instance.Writer());

    /// <summary>Called by the NPC dialog as it closes; nothing to do.</summary>
    public void NoticeServerReadOK() { }
}
