/*
 * Takes the picture id and result code from the reply before passing itself to
 * InterfaceRoleInfoStats.AlterHeadPic, so the initial VALID is already replaced by the server's
 * code.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to wearing another head picture (6, 8).</summary>
public sealed class RespondAlterHeadPicStats : ResponseReader<AlterHeadPicMessage.Response>
{
    public uint HeadPicId;
    public UpdateAvatarReturnCode RetCode = UpdateAvatarReturnCode.VALID;

    protected override void Handle(AlterHeadPicMessage.Response m)
    {
        HeadPicId = m.PicId;
        RetCode = (UpdateAvatarReturnCode)m.RetCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().AlterHeadPic(this);
    }
}
