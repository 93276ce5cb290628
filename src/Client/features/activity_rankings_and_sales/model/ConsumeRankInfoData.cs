namespace Client;

/// <summary>One place of a consume ranking.</summary>
[FeatureFace]
public sealed class ConsumeRankInfoData
{
    public ulong OnlyId;
    public int Rank;
    public string Name = "";
    public uint ConsumeNum;
    public uint AvatarId;
    public uint AvatarFrameId;
    public uint VipLevel;
}
