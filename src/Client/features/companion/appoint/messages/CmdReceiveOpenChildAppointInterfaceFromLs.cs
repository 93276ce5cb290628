using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether a task's detail may open (45, 11): the task becomes the selected one, then the result is told.</summary>
public sealed class CmdReceiveOpenChildAppointInterfaceFromLs : ResponseToLs
{
    public CmdReceiveOpenChildAppointInterfaceFromLs() : base(OpenChildAppointMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = OpenChildAppointMessage.Response.Read(reader);
        var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        data.playerSelectAppointNum = body.TaskNum;
        data.EnterAppointChildInterface((ResultType)body.Result);
    }
}
