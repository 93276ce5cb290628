/*
 * Converts the reply's two numbers into the result code and the kind of answer it belongs to, then
 * passes both on, so DialogKechienData need not remember which answer was sent.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to answering a proposal (65, 4).</summary>
public sealed class CmdHandleKechienInitiatorResponseData : ResponseReader<HandleKechienInitiatorMessage.Response>
{
    public HandleInitiatorToInviteeReturnCode ReturnCode;
    public KechienHandleType HandleType;

    protected override void Handle(HandleKechienInitiatorMessage.Response b)
    {
        ReturnCode = (HandleInitiatorToInviteeReturnCode)b.ReturnCode;
        HandleType = (KechienHandleType)b.HandleType;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyHandleKechienInitiatorReturn(ReturnCode, HandleType);
    }
}
