/*
 * Turns a refresh answer into a map keyed by task number and gives it to the companion data model.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The refreshed task list (45, 6): every task afresh, then the refreshes used.</summary>
public sealed class RefreshAppointTaskListReader : ResponseReader<RefreshAppointTaskListMessage.Response>
{
    private readonly Dictionary<uint, AppointTaskData> _tasks = new();

    protected override void Handle(RefreshAppointTaskListMessage.Response answer)
    {
        // Emptied first so tasks absent from this answer do not linger.
        _tasks.Clear();
        foreach (var t in answer.Tasks)
            _tasks[t.TaskListNum] = AppointTaskData.From(t);
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        // Stored before UpdateTaskList, so the new count is already there during the update.
        data.haveRefreshNum = answer.HaveRefreshTimes;
        data.UpdateTaskList(_tasks);
    }
}
