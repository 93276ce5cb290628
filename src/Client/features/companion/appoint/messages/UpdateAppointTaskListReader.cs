using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The appointment task list (45, 1): the reader's own map emptied and refilled, every task afresh, then handed on.</summary>
public sealed class UpdateAppointTaskListReader : ResponseToLs
{
    private readonly Dictionary<uint, AppointTaskData> _tasks = new();

    public UpdateAppointTaskListReader() : base(UpdateAppointTaskListMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var answer = UpdateAppointTaskListMessage.Response.Read(reader);
        _tasks.Clear();
        foreach (var t in answer.Tasks)
            _tasks[t.TaskListNum] = AppointTaskData.From(t);
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateTaskList(_tasks);
    }
}
