/*
 * Carries one player's data as plain mutable fields with no logic of its own; the friend lists and
 * the rows recognise a player by OnlyId, not by reference.
 */
namespace Client;

/// <summary>Another player as the friend system sees him.</summary>
[FeatureFace]
public sealed class Friend
{
    public string? OnlyId;
    public string? NickName;
    public uint HeadImage;
    public uint HeadFrame;
    public uint Level;
    public uint Power;
    public long LoginTime;
    public string? Signature;
    public uint VipLevel;
    public bool IsOnline;
    public uint Intimacy;
    public bool IsJoinFaction;
    public ulong FactionId;
    public string? FactonName;
    public uint officialGrade;
    public emSexType gender;
}
