namespace Client;

/// <summary>One row of the official-rank leaderboard.</summary>
[FeatureFace]
public sealed class OfficialRankInfoData
{
    public ulong OnlyId;
    public int Rank;
    public string Name = "";
    public uint Official;
    public uint AvatarId;
    public uint AvatarFrameId;
    public uint VipLevel;
}
