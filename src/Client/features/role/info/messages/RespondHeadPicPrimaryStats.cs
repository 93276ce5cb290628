using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The head picture and frame of some role (6, 14).</summary>
[FeatureFace]
public sealed class RespondHeadPicPrimaryStats : ResponseToLs
{
    public string RoleUid = string.Empty;
    public uint HeadPicId;
    public uint FrameOfHeadPicId;

    public RespondHeadPicPrimaryStats() : base(HeadPicPrimaryMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = HeadPicPrimaryMessage.Response.Read(reader);
        RoleUid = m.Uid;
        HeadPicId = m.HeadPicId;
        FrameOfHeadPicId = m.FrameId;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().QuestHeadPicPrimaryStats(this);
    }
}
