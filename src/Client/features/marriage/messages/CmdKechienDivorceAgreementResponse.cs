/*
 * Reads a pushed message rather than a reply to a request, keeps its code as a typed value and
 * reports it to DialogKechienData through DivorceAgreement, not Divorce.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The outcome of a divorce by agreement, pushed (65, 91).</summary>
public sealed class CmdKechienDivorceAgreementResponse : ResponseReader<KechienDivorceAgreementMessage.Push>
{
    public KechienDivorceReturnCode ReturnCode;

    protected override void Handle(KechienDivorceAgreementMessage.Push b)
    {
        ReturnCode = (KechienDivorceReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().DivorceAgreement(ReturnCode);
    }
}
