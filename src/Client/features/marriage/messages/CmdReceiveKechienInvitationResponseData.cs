using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A bond invitation waits for an answer (65, 6, also pushed unasked): its deadline goes to the bond data.</summary>
public sealed class CmdReceiveKechienInvitationResponseData : ResponseToLs
{
    public long Deadline;

    public CmdReceiveKechienInvitationResponseData() : base(KechienInvitationMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Deadline = KechienInvitationMessage.Response.Read(reader).Deadline;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyNewKechienInitiator(Deadline);
    }
}
