namespace Client;

/// <summary>
/// "lt_rank_data": the arena's ranking reward tiers. Item ids and counts are paired by position;
/// lists of different length are paired up to the shorter one and a repeated item id keeps its
/// first count, both logged with the row.
/// </summary>
public sealed class ArenaTableManager : GameConfigurationManager<ArenaTableManager, ArenaTableData>
{
    private static readonly TableColumns<ArenaTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "排名", (r, v) => r.RankRange = CommonFunc.ToStrArrayAddress(v) },
        { "擂台积分奖励", (r, v) => r.IntegralReward = CommonFunc.ToSafeUint32(v) },
        { "元宝奖励", (r, v) => r.YuanbaoReward = CommonFunc.ToSafeUint32(v) },
        { "排名间隔", (r, v) => r.RankInterval = CommonFunc.ToSafeUint32(v) },
        { "胜利给擂台积分", (r, v) => r.WinIntegralReward = CommonFunc.ToSafeUint32(v) },
        { "失败给擂台积分", (r, v) => r.LoseIntegralReward = CommonFunc.ToSafeUint32(v) },
        { "道具奖励", (r, v) => r.RewardIds = CommonFunc.ToListUint(v) },
        { "奖励数量", (r, v) => r.RewardCounts = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ArenaTableData(), Pair);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private static uint Pair(ArenaTableData row)
    {
        if (row.RewardIds.Count != row.RewardCounts.Count)
            GameDebugLog.LogError("lt_rank_data: row " + row.Id + " has " + row.RewardIds.Count + " reward items and " + row.RewardCounts.Count + " counts");
        int n = Math.Min(row.RewardIds.Count, row.RewardCounts.Count);
        for (int i = 0; i < n; i++)
            if (!row.DicReward.TryAdd(row.RewardIds[i], row.RewardCounts[i]))
                GameDebugLog.LogError("lt_rank_data: row " + row.Id + " repeats item " + row.RewardIds[i]);
        return row.Id;
    }
}
