using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to obtaining love value (65, 31).</summary>
public sealed class CmdObtainLoveValueResponse : ResponseToLs
{
    public ObtainLoveValueType ObtainType;
    public ObtainLoveValueReturnCode ReturnCode;

    public CmdObtainLoveValueResponse() : base(ObtainLoveValueMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = ObtainLoveValueMessage.Response.Read(reader);
        ObtainType = (ObtainLoveValueType)b.ObtainType;
        ReturnCode = (ObtainLoveValueReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyObtainLoveValueReturn(ObtainType, ReturnCode);
    }
}
