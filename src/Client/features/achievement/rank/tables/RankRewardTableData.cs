namespace Client;

/// <summary>The rewards of one board: its tiers by place, in file order.</summary>
public sealed class RankRewardTableData
{
    public uint RankId;
    public OrderedDictionary<int, RankRewardListTableData> DicRankReward = new();
}
