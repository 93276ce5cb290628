namespace Client;

/// <summary>
/// Stand-in of the task store's quest lists by type and its events until the task system lands:
/// the real store answers the same calls (a new quest raises <see cref="ZREventDispatchType.EVENT_TASK_NEWCREATE"/>
/// with the quest in an array).
/// </summary>
public static class TaskDataHanderQuestsStandin
{
    private static Dictionary<emTaskType, List<stQuestInfo>> s_quests = new();
    private static ZREventDispatcher s_events = new();

    static TaskDataHanderQuestsStandin() => EngineStatics.Register(static () =>
    {
        s_quests = new Dictionary<emTaskType, List<stQuestInfo>>();
        s_events = new ZREventDispatcher();
    });

    extension(TaskDataHander data)
    {
        /// <summary>The quests of a type: by id, then by state from the highest (main-line quests by id again); a copy.</summary>
        public List<stQuestInfo> GetTaskList(emTaskType type)
        {
            if (!s_quests.TryGetValue(type, out var list)) s_quests[type] = list = new List<stQuestInfo>();
            list.Sort(static (a, b) => a.id.CompareTo(b.id));
            list.Sort(static (a, b) => b.nState.CompareTo(a.nState));
            if (type == emTaskType.SYSTEM) list.Sort(static (a, b) => a.id.CompareTo(b.id));
            return new List<stQuestInfo>(list);
        }

        public void AddNewTask(stQuestInfo task)
        {
            if (!s_quests.TryGetValue(task.questtype, out var list)) s_quests[task.questtype] = list = new List<stQuestInfo>();
            list.Add(task);
            s_events.DispatchEvent(ZREventDispatchType.EVENT_TASK_NEWCREATE, new object[] { task });
        }

        public void RegistEvent(ZREventHandler handler) => s_events.RegistEvent(handler);

        public void UnRegistEvent(ZREventHandler handler) => s_events.UnRegistEvent(handler);

        public void Notify(ZREventDispatchType eventType, object[] payload) => s_events.DispatchEvent(eventType, payload);
    }
}
