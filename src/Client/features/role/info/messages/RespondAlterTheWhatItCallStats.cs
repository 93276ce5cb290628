/*
 * Keeps the new name and result code of the reply and passes itself to
 * InterfaceRoleInfoStats.RefreshRoleWhatItCall, refused renames included, since the code is not
 * tested here.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a rename (6, 3).</summary>
public sealed class RespondAlterTheWhatItCallStats : ResponseReader<RenameMessage.Response>
{
    public string RoleNewNickWhatItCall = string.Empty;
    public RenameReturnCode RetCode;

    /// <summary>Not on the wire.</summary>
    public bool WhetherNoticeMyBuddy;

    protected override void Handle(RenameMessage.Response m)
    {
        RoleNewNickWhatItCall = m.NewName;
        RetCode = (RenameReturnCode)m.RetCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshRoleWhatItCall(this);
    }
}
