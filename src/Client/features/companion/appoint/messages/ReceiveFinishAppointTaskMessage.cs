using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The collect answer (45, 4): the times left, then the list, the count and the collected task are told.</summary>
public sealed class ReceiveFinishAppointTaskMessage : ResponseToLs
{
    public ReceiveFinishAppointTaskMessage() : base(FinishAppointTaskMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var answer = FinishAppointTaskMessage.Response.Read(reader);
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        data.currentRemainAppointTimes = answer.AppointTimes;
        data.UpdateTaskList(data.currentTaskListData);
        data.UpdateMainUIData(data.currentRemainAppointTimes);
        data.CompleteTaskShow(answer.TaskNum);
    }
}
