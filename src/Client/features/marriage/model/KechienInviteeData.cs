namespace Client;

/// <summary>The player the own pending proposal goes to.</summary>
public sealed class KechienInviteeData
{
    public string InviteeUid = string.Empty;
    public string InviteeName = string.Empty;
    public uint Lv;
    public uint InviteeAvatarId;
    public uint InviteeAvatarFrameId;
}
