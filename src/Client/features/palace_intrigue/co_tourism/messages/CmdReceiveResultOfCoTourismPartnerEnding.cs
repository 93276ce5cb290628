/*
 * Forwards the host's id and name to DialogGongdouData.OnPartnerEnding, because the outing that
 * ended belongs to another player's room and needs identifying.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A partner's outing ended (28, 53).</summary>
public sealed class CmdReceiveResultOfCoTourismPartnerEnding : ResponseReader<CoTourismPartnerEndingMessage.Push>
{
    protected override void Handle(CoTourismPartnerEndingMessage.Push r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnPartnerEnding(r.HostId, r.HostName);
    }
}
