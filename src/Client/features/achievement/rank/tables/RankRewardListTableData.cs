namespace Client;

/// <summary>One reward tier of a board: the place it belongs to and its items with their counts, in file order.</summary>
public sealed class RankRewardListTableData
{
    public uint RankId;
    public int Ranking;
    public OrderedDictionary<uint, uint> DicReward = new();
}
