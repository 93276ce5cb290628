using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to the own proposal, pushed (65, 5); the state is read but not stored.</summary>
public sealed class CmdReceiveInvitiateResultResponseData : ResponseReader<ReceiveInitiateResultMessage.Push>
{
    public KechienHandleType HandleType;
    public KechienStateType KechienState;
    public string InviteeName = string.Empty;

    protected override void Handle(ReceiveInitiateResultMessage.Push b)
    {
        HandleType = (KechienHandleType)b.HandleType;
        KechienState = (KechienStateType)b.KechienState;
        InviteeName = b.InviteeName;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveInitiateResult(HandleType, InviteeName);
    }
}
