namespace Client;

/// <summary>A row of "boss_award_data": the items one range of ranks (or the kill) is paid.</summary>
public sealed class WorldBossRankRewardTableData
{
    public uint Id;
    public WorldBossRewardType RewardType;
    public List<uint> RankList = new();
    public string Show = string.Empty;
    public List<uint> RewardItemIdList = new();

    /// <summary>The count of each item of <see cref="RewardItemIdList"/>, by position.</summary>
    public List<int> RewardItemNumberList = new();
}

/// <summary>"boss_award_data": the world boss's rank and kill rewards, in file order.</summary>
public sealed class WorldBossRewardTableManager : GameConfigurationManager<WorldBossRewardTableManager, WorldBossRankRewardTableData>
{
    private static readonly TableColumns<WorldBossRankRewardTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "奖励类型", (r, v) => r.RewardType = CommonFunc.ToEnum<WorldBossRewardType>(v) },
        { "排名", (r, v) => r.RankList = CommonFunc.ToListUint(v) },
        { "显示", (r, v) => r.Show = CommonFunc.ToSafeString(v) },
        { "奖励道具", (r, v) => r.RewardItemIdList = CommonFunc.ToListUint(v) },
        { "奖励数量", (r, v) => r.RewardItemNumberList = CommonFunc.ToListInt(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new WorldBossRankRewardTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The rows of one kind, in the table's order.</summary>
    public IEnumerable<WorldBossRankRewardTableData> OfType(WorldBossRewardType type)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.RewardType == type) yield return row;
    }
}
