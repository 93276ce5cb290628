using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A partner's outing ended (28, 53).</summary>
public sealed class CmdReceiveResultOfCoTourismPartnerEnding : ResponseToLs
{
    public CmdReceiveResultOfCoTourismPartnerEnding() : base(CoTourismPartnerEndingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = CoTourismPartnerEndingMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnPartnerEnding(r.HostId, r.HostName);
    }
}
