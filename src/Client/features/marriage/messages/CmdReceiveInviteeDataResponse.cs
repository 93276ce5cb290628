/*
 * Copies the addressee's uid, name, level and avatar ids from the reply, then hands itself to
 * DialogKechienData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The addressee of the own pending proposal (65, 10).</summary>
public sealed class CmdReceiveInviteeDataResponse : ResponseReader<ReceiveInviteeDataMessage.Response>
{
    public string InviteeUid = string.Empty;
    public string InviteeName = string.Empty;
    public uint InviteeLv;
    public uint AvatarId;
    public uint AvatarFrameId;

    protected override void Handle(ReceiveInviteeDataMessage.Response b)
    {
        InviteeUid = b.InviteeUid;
        InviteeName = b.InviteeName;
        InviteeLv = b.InviteeLv;
        AvatarId = b.AvatarId;
        AvatarFrameId = b.AvatarFrameId;
        // The object itself is passed, so the copies above have to come first or the receiver
        // would read defaults.
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveInviteeData(this);
    }
}
