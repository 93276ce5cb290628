using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to answering a proposal (65, 4).</summary>
public sealed class CmdHandleKechienInitiatorResponseData : ResponseToLs
{
    public HandleInitiatorToInviteeReturnCode ReturnCode;
    public KechienHandleType HandleType;

    public CmdHandleKechienInitiatorResponseData() : base(HandleKechienInitiatorMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = HandleKechienInitiatorMessage.Response.Read(reader);
        ReturnCode = (HandleInitiatorToInviteeReturnCode)b.ReturnCode;
        HandleType = (KechienHandleType)b.HandleType;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyHandleKechienInitiatorReturn(ReturnCode, HandleType);
    }
}
