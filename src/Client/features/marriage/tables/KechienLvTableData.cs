namespace Client;

/// <summary>A row of "kechien_lv_data": a bond level, the love value it needs and its daily chest reward.</summary>
public sealed class KechienLvTableData : ConfigTableDataBase
{
    public uint Lv;
    public uint NeedLoveValue;
    public readonly Dictionary<uint, uint> DicDailyReward = new();

    internal List<uint> RewardIds = new();
    internal List<uint> RewardCounts = new();

    internal uint Seal()
    {
        KechienPairs.Fill(DicDailyReward, RewardIds, RewardCounts);
        return Id;
    }
}
