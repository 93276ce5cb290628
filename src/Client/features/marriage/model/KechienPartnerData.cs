/*
 * Identifies the partner; TryGetKechienPartner hands this record out only while the state is
 * Kechiening.
 */
namespace Client;

/// <summary>The bonded partner.</summary>
public sealed class KechienPartnerData
{
    public string Uid = string.Empty;
    public string Name = string.Empty;
    public emSexType Gender;
    public uint Lv;
    public uint AvatarId;
    public uint AvatarFrameId;
}
