namespace Client;

/// <summary>One rank tier's reward: the item ids and their counts.</summary>
public abstract class RankRewardTierInfo<TCount>
{
    public List<uint> ItemIdList = new();
    public List<TCount> ItemNumberList = new();
}
