using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A bond invitation waits for an answer (65, 6, also pushed unasked): its deadline goes to the bond data.</summary>
public sealed class CmdReceiveKechienInvitationResponseData : ResponseReader<KechienInvitationMessage.Response>
{
    public long Deadline;

    protected override void Handle(KechienInvitationMessage.Response m)
    {
        Deadline = m.Deadline;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyNewKechienInitiator(Deadline);
    }
}
