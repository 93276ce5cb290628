using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to the own proposal, pushed (65, 5); the state is read but not stored.</summary>
public sealed class CmdReceiveInvitiateResultResponseData : ResponseToLs
{
    public KechienHandleType HandleType;
    public KechienStateType KechienState;
    public string InviteeName = string.Empty;

    public CmdReceiveInvitiateResultResponseData() : base(ReceiveInitiateResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = ReceiveInitiateResultMessage.Push.Read(reader);
        HandleType = (KechienHandleType)b.HandleType;
        KechienState = (KechienStateType)b.KechienState;
        InviteeName = b.InviteeName;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveInitiateResult(HandleType, InviteeName);
    }
}
