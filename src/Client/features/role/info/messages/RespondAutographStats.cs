using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a new autograph (6, 5): the code and the autograph the role now has.</summary>
public sealed class RespondAutographStats : ResponseToLs
{
    public SignatureReturnCode RetCode = SignatureReturnCode.VALID;
    public string RolePresonalAutograph = string.Empty;

    public RespondAutographStats() : base(AutographMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = AutographMessage.Response.Read(reader);
        RetCode = (SignatureReturnCode)m.RetCode;
        RolePresonalAutograph = m.Autograph;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshPersonalAutograph(this);
    }
}
