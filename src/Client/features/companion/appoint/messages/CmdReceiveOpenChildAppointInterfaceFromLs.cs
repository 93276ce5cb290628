using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether a task's detail may open (45, 11): the task becomes the selected one, then the result is told.</summary>
public sealed class CmdReceiveOpenChildAppointInterfaceFromLs : ResponseReader<OpenChildAppointMessage.Response>
{
    protected override void Handle(OpenChildAppointMessage.Response body)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        data.playerSelectAppointNum = body.TaskNum;
        data.EnterAppointChildInterface((ResultType)body.Result);
    }
}
