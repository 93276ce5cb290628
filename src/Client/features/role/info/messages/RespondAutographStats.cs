using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a new autograph (6, 5): the code and the autograph the role now has.</summary>
public sealed class RespondAutographStats : ResponseReader<AutographMessage.Response>
{
    public SignatureReturnCode RetCode = SignatureReturnCode.VALID;
    public string RolePresonalAutograph = string.Empty;

    protected override void Handle(AutographMessage.Response m)
    {
        RetCode = (SignatureReturnCode)m.RetCode;
        RolePresonalAutograph = m.Autograph;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshPersonalAutograph(this);
    }
}
