namespace Client;

/// <summary>One place of a combatpower ranking.</summary>
[FeatureFace]
public sealed class CombatPowerRankInfoData
{
    public ulong OnlyId;
    public int Rank;
    public string Name = "";
    public uint CombatPower;
    public uint AvatarId;
    public uint AvatarFrameId;
    public uint VipLevel;
}
