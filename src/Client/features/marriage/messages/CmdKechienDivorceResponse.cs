/*
 * Keeps the divorce kind and the result code side by side and hands itself to DialogKechienData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a divorce (65, 90).</summary>
public sealed class CmdKechienDivorceResponse : ResponseReader<KechienDivorceMessage.Response>
{
    public KechienDivorceType DivorceType;
    public KechienDivorceReturnCode ReturnCode;

    protected override void Handle(KechienDivorceMessage.Response b)
    {
        DivorceType = (KechienDivorceType)b.DivorceType;
        ReturnCode = (KechienDivorceReturnCode)b.ReturnCode;
        // Both fields must be set before this call, since the receiver reads them from this
        // object.
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().Divorce(this);
    }
}
