using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to the own proposal (65, 2); a failure carries no invitee, so its fields take empty names, level 1 and a deadline of 0.</summary>
public sealed class CmdInitiateKechienResponseData : ResponseReader<InitiateKechienMessage.Response>
{
    public KechienPreconditionReturnCode ReturnCode;
    public KechienStateType KechienState;
    public string InviteeUid = string.Empty;
    public string InviteeName = string.Empty;
    public uint InviteeLv;
    public uint InviteeAvatarId;
    public uint InviteeAvatarFrameId;
    public long Deadline;

    protected override void Handle(InitiateKechienMessage.Response b)
    {
        ReturnCode = (KechienPreconditionReturnCode)b.ReturnCode;
        KechienState = (KechienStateType)b.KechienState;
        InviteeUid = b.Sent?.InviteeUid ?? string.Empty;
        InviteeName = b.Sent?.InviteeName ?? string.Empty;
        InviteeLv = b.Sent?.InviteeLv ?? 1;
        InviteeAvatarId = b.Sent?.InviteeAvatarId ?? 0;
        InviteeAvatarFrameId = b.Sent?.InviteeAvatarFrameId ?? 0;
        Deadline = b.Sent?.Deadline ?? 0;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyInitiateKechienReturn(this);
    }
}
