namespace Client;

/// <summary>
/// The practice tasks, kept apart from the task store: quests by their own type and the ids of
/// those finished. Nothing feeds it yet; an update is announced with the bare task type.
/// </summary>
public sealed class PracticeDataHander : ZREventDispatcher
{
    public readonly Dictionary<emTaskType, List<stQuestInfo>> dicParctice = new(EnumKeyComparer<emTaskType>.Instance);

    public readonly List<uint> lstCompleteTask = new();

    public void OnDataRefrensh(emTaskType type, stQuestInfo quest)
    {
        if (!dicParctice.TryGetValue(quest.questtype, out var list)) dicParctice[quest.questtype] = list = new List<stQuestInfo>();
        list.Add(quest);
        DispatchEvent(ZREventDispatchType.EVENT_TASK_UPDATE, type);
    }

    public bool TryGetTaskList(emTaskType type, out List<stQuestInfo> list) => dicParctice.TryGetValue(type, out list!);

    public void OnTaskFinshed(uint id) => lstCompleteTask.Add(id);

    public bool GetTaskIsFinshed(uint id) => lstCompleteTask.Contains(id);

    public void Clear()
    {
        dicParctice.Clear();
        lstCompleteTask.Clear();
    }
}
