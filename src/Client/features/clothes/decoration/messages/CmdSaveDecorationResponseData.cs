using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The save answer (6, 11): its return code.</summary>
[FeatureFace]
public sealed class CmdSaveDecorationResponseData : ResponseToLs
{
    public SaveDecorationReturnCode ReturnCode = SaveDecorationReturnCode.VALID;

    public CmdSaveDecorationResponseData() : base(DecorationSaveMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ReturnCode = (SaveDecorationReturnCode)DecorationSaveMessage.Response.Read(reader).ReturnCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().SaveDecoration(this);
    }
}
