using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to wearing another head picture (6, 8).</summary>
public sealed class RespondAlterHeadPicStats : ResponseToLs
{
    public uint HeadPicId;
    public UpdateAvatarReturnCode RetCode = UpdateAvatarReturnCode.VALID;

    public RespondAlterHeadPicStats() : base(AlterHeadPicMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = AlterHeadPicMessage.Response.Read(reader);
        HeadPicId = m.PicId;
        RetCode = (UpdateAvatarReturnCode)m.RetCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().AlterHeadPic(this);
    }
}
