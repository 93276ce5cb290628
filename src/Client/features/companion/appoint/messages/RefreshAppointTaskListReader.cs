using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The refreshed task list (45, 6): every task afresh, then the refreshes used.</summary>
public sealed class RefreshAppointTaskListReader : ResponseToLs
{
    private readonly Dictionary<uint, AppointTaskData> _tasks = new();

    public RefreshAppointTaskListReader() : base(RefreshAppointTaskListMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var answer = RefreshAppointTaskListMessage.Response.Read(reader);
        _tasks.Clear();
        foreach (var t in answer.Tasks)
            _tasks[t.TaskListNum] = AppointTaskData.From(t);
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        data.haveRefreshNum = answer.HaveRefreshTimes;
        data.UpdateTaskList(_tasks);
    }
}
