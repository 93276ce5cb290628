namespace Client;

/// <summary>An arena ranking reward tier: its rank range, points and item rewards (item id → count, file order).</summary>
public sealed class ArenaTableData : ConfigTableDataBase
{
    public string[] RankRange = Array.Empty<string>();
    public uint IntegralReward;
    public uint YuanbaoReward;
    public uint RankInterval;
    public uint WinIntegralReward;
    public uint LoseIntegralReward;
    public OrderedDictionary<uint, uint> DicReward = new();

    internal List<uint> RewardIds = new();
    internal List<uint> RewardCounts = new();
}
