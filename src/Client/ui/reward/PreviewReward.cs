namespace Client;

/// <summary>One reward tier of a ranking: the items it gives and the ranks it covers (a single rank, or an arena range).</summary>
public sealed class PreviewReward
{
    /// <summary>Item id → count; the table row's own map.</summary>
    public OrderedDictionary<uint, uint> DicReward = new();

    /// <summary>The single rank of a rank-reward tier; -1 for an arena tier.</summary>
    public int Ranking = -1;

    /// <summary>An arena tier's [first rank, last rank] ("-1" last = open-ended); null for a rank-reward tier.</summary>
    public string[]? RankRange;
}
