/*
 * Copies the frame id and result code from the reply, then hands itself to InterfaceRoleInfoStats;
 * both fields must be set before that call, because the model receives this object.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to wearing another head-picture frame (6, 9).</summary>
public sealed class RespondAlterFrameOfHeadPicStats : ResponseReader<AlterHeadFrameMessage.Response>
{
    public uint FrameOfHeadPicId;
    public UpdateAvatarFrameReturnCode RetCode = UpdateAvatarFrameReturnCode.VALID;

    protected override void Handle(AlterHeadFrameMessage.Response m)
    {
        FrameOfHeadPicId = m.PicId;
        RetCode = (UpdateAvatarFrameReturnCode)m.RetCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().AlterFrameOfHeadPic(this);
    }
}
