using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The appointment task list (45, 1): the reader's own map emptied and refilled, every task afresh, then handed on.</summary>
public sealed class UpdateAppointTaskListReader : ResponseReader<UpdateAppointTaskListMessage.Response>
{
    private readonly Dictionary<uint, AppointTaskData> _tasks = new();

    protected override void Handle(UpdateAppointTaskListMessage.Response answer)
    {
        _tasks.Clear();
        foreach (var t in answer.Tasks)
            _tasks[t.TaskListNum] = AppointTaskData.From(t);
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateTaskList(_tasks);
    }
}
