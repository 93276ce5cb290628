using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The stop answer (45, 3): the task's new state; its time goes back to the table's full time and its servants leave.</summary>
public sealed class ReceiveStopAppointTaskMessage : ResponseToLs
{
    public ReceiveStopAppointTaskMessage() : base(StopAppointTaskMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var answer = StopAppointTaskMessage.Response.Read(reader);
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
