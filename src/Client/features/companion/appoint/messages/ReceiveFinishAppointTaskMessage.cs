using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The collect answer (45, 4): the times left, then the list, the count and the collected task are told.</summary>
public sealed class ReceiveFinishAppointTaskMessage : ResponseReader<FinishAppointTaskMessage.Response>
{
    protected override void Handle(FinishAppointTaskMessage.Response answer)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        data.currentRemainAppointTimes = answer.AppointTimes;
        data.UpdateTaskList(data.currentTaskListData);
        data.UpdateMainUIData(data.currentRemainAppointTimes);
        data.CompleteTaskShow(answer.TaskNum);
    }
}
