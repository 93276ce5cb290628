using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a rename (6, 3).</summary>
public sealed class RespondAlterTheWhatItCallStats : ResponseToLs
{
    public string RoleNewNickWhatItCall = string.Empty;
    public RenameReturnCode RetCode;

    /// <summary>Not on the wire.</summary>
    public bool WhetherNoticeMyBuddy;

    public RespondAlterTheWhatItCallStats() : base(RenameMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = RenameMessage.Response.Read(reader);
        RoleNewNickWhatItCall = m.NewName;
        RetCode = (RenameReturnCode)m.RetCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshRoleWhatItCall(this);
    }
}
