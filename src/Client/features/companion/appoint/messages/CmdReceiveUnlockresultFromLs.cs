using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to unlocking a task place (45, 10): its result byte passed on unchecked.</summary>
public sealed class CmdReceiveUnlockresultFromLs : ResponseReader<UnlockAppointTaskMessage.Response>
{
    protected override void Handle(UnlockAppointTaskMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateUnlockResult((ResultType)m.Result);
}
