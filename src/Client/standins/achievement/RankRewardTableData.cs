namespace Client;

/// <summary>Stand-in of one reward tier of a ranking until the rankings feature lands.</summary>
public sealed class RankRewardListTableData
{
    public int Ranking;
    public OrderedDictionary<uint, uint> DicReward = new();
}

/// <summary>Stand-in of the rank-reward row of one ranking: its tiers by key.</summary>
public sealed class RankRewardTableData
{
    public uint Id;
    public OrderedDictionary<int, RankRewardListTableData> DicRankReward = new();
}
