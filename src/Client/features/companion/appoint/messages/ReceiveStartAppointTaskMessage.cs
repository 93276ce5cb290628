using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The start answer (45, 2): the task's new state and servants, then the times left.</summary>
public sealed class ReceiveStartAppointTaskMessage : ResponseReader<StartAppointTaskMessage.Response>
{
    protected override void Handle(StartAppointTaskMessage.Response answer)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        uint times = data.currentRemainAppointTimes;
        // a task off the list carries nothing the client reads: the stored times go on
        if (answer.Known is { } known && data.currentTaskListData.TryGetValue(answer.TaskNum, out var task))
        {
            task.taskStateType = (TaskStateType)known.State;
            task.AddServants(known.Servants);
            times = known.AppointTimes;
        }
        data.UpdateTaskList(data.currentTaskListData);
        data.UpdateMainUIData(times);
        data.AfterStartCurAppoint();
    }
}
