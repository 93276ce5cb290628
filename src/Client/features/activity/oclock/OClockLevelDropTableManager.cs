namespace Client;

/// <summary>"zd_drop_data": the hourly drop rows by id; the four item columns count only when they have one length.</summary>
[FeatureFace]
public sealed class OClockLevelDropTableManager : GameConfigurationManager<OClockLevelDropTableManager, OClockLevelDropTableData>
{
    private static readonly TableColumns<OClockLevelDropTableData> s_columns = Columns();

    private static TableColumns<OClockLevelDropTableData> Columns()
    {
        var c = new TableColumns<OClockLevelDropTableData>();
        c.AddUint("掉落编号", (r, v) => r.Id = v);
        c.AddByte("整点", (r, v) => r.OClock = v);
        c.AddUint("对应关卡", (r, v) => r.LevelId = v);
        c.AddUint("整点图标现实", (r, v) => r.ItemId = v);
        c.AddListUint("整点掉落物品", (r, v) => r.itemIds = v);
        c.AddListUint("整点掉落数量", (r, v) => r.totals = v);
        c.AddListUint("单次掉落数量", (r, v) => r.counts = v);
        c.AddListUint("整点掉落概率", (r, v) => r.chances = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new OClockLevelDropTableData(), Finish); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    private static uint Finish(OClockLevelDropTableData r)
    {
        int n = r.itemIds.Count;
        if (r.totals.Count == n && r.counts.Count == n && r.chances.Count == n)
            for (int i = 0; i < n; i++)
                r.DicItem[r.itemIds[i]] = new OClockLevelDropItemTableData { Id = r.itemIds[i], TotalNum = r.totals[i], Num = r.counts[i], Prob = r.chances[i] };
        r.itemIds = new();
        r.totals = new();
        r.counts = new();
        r.chances = new();
        return r.Id;
    }

    /// <summary>
    /// The drop row of a level in a window: the first of the window's rows, in order, that names the
    /// level. A listed row missing from the table is skipped, or ends the search with none when
    /// <paramref name="stopAtMissing"/> is set. None without the window's row.
    /// </summary>
    public OClockLevelDropTableData? FindOfLevel(uint timeId, uint levelId, bool stopAtMissing = false)
    {
        if (!OClockLevelTimeTableManager.Instance.TryGetValue(timeId, out var window)) return null;
        foreach (uint id in window.ListId)
        {
            if (!TryGetValue(id, out var drop))
            {
                if (stopAtMissing) return null;
                continue;
            }
            if (drop.LevelId == levelId) return drop;
        }
        return null;
    }
}
