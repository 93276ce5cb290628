namespace Client;

/// <summary>
/// Stand-in of the activity data's growth goals until the activity hub lands: the reward state of
/// every growth task as the server last sent it, and the red dot the growth entrance asks.
/// </summary>
public partial class DialogActivityData
{
    public const int GrowingRefreshCode = 34, GrowingAwardsCode = 35;

    public Dictionary<uint, GrowingData> GrowingTasks = new();

    public void GrowingRefreshMain(Dictionary<uint, GrowingData> tasks)
    {
        GrowingTasks = tasks;
        ZRDataSubjectManager.Instance.Notify(this, GrowingRefreshCode, null);
    }

    public void GrowingAwardsRefresh(GrowingData task)
    {
        if (GrowingTasks.TryGetValue(task.TAskId, out var held)) held.state = task.state;
        else GrowingTasks[task.TAskId] = task;
        ZRDataSubjectManager.Instance.Notify(this, GrowingAwardsCode, task.TAskId);
    }

    public void GrowingTaskMain(Dictionary<uint, GrowingData> tasks) => GrowingTasks = tasks;

    /// <summary>Some task of a level the player has reached is completed and its reward not taken.</summary>
    public bool ISCompleteGrowingTask()
    {
        uint level = UserInfo.Instance.dwUserLevel;
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.GROWUP);
        foreach (var (_, row) in GrowingTableManager.Instance)
        {
            if (row.lv > level) continue;
            foreach (uint id in row.lvTasks)
                if (GrowingTasks.TryGetValue(id, out var g) && g.state == TaskStates.UnGetWards
                    && quests.Any(q => q.id == id && q.nState == emTaskState.QUESTCOMPLETED)) return true;
        }
        return false;
    }
}
