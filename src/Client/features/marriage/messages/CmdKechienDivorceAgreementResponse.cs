using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The outcome of a divorce by agreement, pushed (65, 91).</summary>
public sealed class CmdKechienDivorceAgreementResponse : ResponseToLs
{
    public KechienDivorceReturnCode ReturnCode;

    public CmdKechienDivorceAgreementResponse() : base(KechienDivorceAgreementMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = KechienDivorceAgreementMessage.Push.Read(reader);
        ReturnCode = (KechienDivorceReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().DivorceAgreement(ReturnCode);
    }
}
