using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The start answer (45, 2): the task's new state and servants, then the times left.</summary>
public sealed class ReceiveStartAppointTaskMessage : ResponseToLs
{
    public ReceiveStartAppointTaskMessage() : base(StartAppointTaskMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var answer = StartAppointTaskMessage.Response.Read(reader);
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
