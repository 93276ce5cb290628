namespace Client;

/// <summary>One board as the server sent it: its type, id, version and entries in the order received.</summary>
public sealed class SingleRankData
{
    public emRankType RankType;
    public uint RankId;
    public int Version;
    public readonly List<RankInfo> ListSingleRank = new();
}
