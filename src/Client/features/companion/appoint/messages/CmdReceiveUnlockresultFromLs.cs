using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to unlocking a task place (45, 10): its result byte passed on unchecked.</summary>
public sealed class CmdReceiveUnlockresultFromLs : ResponseToLs
{
    public CmdReceiveUnlockresultFromLs() : base(UnlockAppointTaskMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateUnlockResult((ResultType)UnlockAppointTaskMessage.Response.Read(reader).Result);
}
