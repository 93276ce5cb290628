using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The stop answer (45, 3): the task's new state; its time goes back to the table's full time and its servants leave.</summary>
public sealed class ReceiveStopAppointTaskMessage : ResponseReader<StopAppointTaskMessage.Response>
{
    protected override void Handle(StopAppointTaskMessage.Response answer)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        if (answer.State is byte state && data.currentTaskListData.TryGetValue(answer.TaskNum, out var task))
        {
            task.taskStateType = (TaskStateType)state;
            if (AppointTableManager.Instance.TryGetValue(answer.TaskNum, out var row))
                task.currentRemainTime = (uint)Math.Max(0, row.appointTime);
            else
                GameDebugLog.LogWarning($"appoint_data has no task {answer.TaskNum}; its remaining time stays {task.currentRemainTime}");
            task.currentAppointedServants.Clear();
        }
        data.UpdateTaskList(data.currentTaskListData);
    }
}
