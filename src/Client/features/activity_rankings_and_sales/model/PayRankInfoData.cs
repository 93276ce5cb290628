namespace Client;

/// <summary>One place of a pay ranking.</summary>
[FeatureFace]
public sealed class PayRankInfoData
{
    public ulong OnlyId;
    public int Rank;
    public string Name = "";
    public uint PayNum;
    public uint AvatarId;
    public uint AvatarFrameId;
    public uint VipLevel;
}
