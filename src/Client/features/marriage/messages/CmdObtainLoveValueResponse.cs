/*
 * Converts the reply into the way the love value was sought and the result code, then passes both
 * to DialogKechienData; the reply fields read here include no new love value total.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to obtaining love value (65, 31).</summary>
public sealed class CmdObtainLoveValueResponse : ResponseReader<ObtainLoveValueMessage.Response>
{
    public ObtainLoveValueType ObtainType;
    public ObtainLoveValueReturnCode ReturnCode;

    protected override void Handle(ObtainLoveValueMessage.Response b)
    {
        ObtainType = (ObtainLoveValueType)b.ObtainType;
        ReturnCode = (ObtainLoveValueReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyObtainLoveValueReturn(ObtainType, ReturnCode);
    }
}
