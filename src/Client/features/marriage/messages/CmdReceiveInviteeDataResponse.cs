using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The addressee of the own pending proposal (65, 10).</summary>
public sealed class CmdReceiveInviteeDataResponse : ResponseToLs
{
    public string InviteeUid = string.Empty;
    public string InviteeName = string.Empty;
    public uint InviteeLv;
    public uint AvatarId;
    public uint AvatarFrameId;

    public CmdReceiveInviteeDataResponse() : base(ReceiveInviteeDataMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = ReceiveInviteeDataMessage.Response.Read(reader);
        InviteeUid = b.InviteeUid;
        InviteeName = b.InviteeName;
        InviteeLv = b.InviteeLv;
        AvatarId = b.AvatarId;
        AvatarFrameId = b.AvatarFrameId;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveInviteeData(this);
    }
}
