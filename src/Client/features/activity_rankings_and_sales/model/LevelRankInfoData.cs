namespace Client;

/// <summary>One place of a level ranking.</summary>
[FeatureFace]
public sealed class LevelRankInfoData
{
    public ulong OnlyId;
    public int Rank;
    public string Name = "";
    public uint Level;
    public uint AvatarId;
    public uint AvatarFrameId;
    public uint VipLevel;
}
