using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to wearing another head-picture frame (6, 9).</summary>
public sealed class RespondAlterFrameOfHeadPicStats : ResponseToLs
{
    public uint FrameOfHeadPicId;
    public UpdateAvatarFrameReturnCode RetCode = UpdateAvatarFrameReturnCode.VALID;

    public RespondAlterFrameOfHeadPicStats() : base(AlterHeadFrameMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = AlterHeadFrameMessage.Response.Read(reader);
        FrameOfHeadPicId = m.PicId;
        RetCode = (UpdateAvatarFrameReturnCode)m.RetCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().AlterFrameOfHeadPic(this);
    }
}
