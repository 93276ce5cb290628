namespace Client;

/// <summary>A row of "favourable_lb_data": one gift pack of a day, its items, counts, marks and limit.</summary>
public sealed class PreferentialGiftsTableData
{
    public uint Id;
    public uint DayNumber;
    public uint GiftsLevel;
    public List<uint> GiftsPropertys = new();
    public List<uint> GiftsPropertysCount = new();
    public uint LimitatCount;
    public List<uint> GiftsPropertysTag = new();
}

/// <summary>"favourable_lb_data": the gift packs by id, each line stored once under its id.</summary>
[FeatureFace]
public sealed class PreferentialGiftsTableManager : GameConfigurationManager<PreferentialGiftsTableManager, PreferentialGiftsTableData>
{
    private static readonly TableColumns<PreferentialGiftsTableData> s_columns = Columns();

    private static TableColumns<PreferentialGiftsTableData> Columns()
    {
        var c = new TableColumns<PreferentialGiftsTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("天数", (r, v) => r.DayNumber = v);
        c.AddUint("档次", (r, v) => r.GiftsLevel = v);
        c.Add("道具编号", (PreferentialGiftsTableData r, string v) => r.GiftsPropertys = CommonFunc.ToListUint(v));
        c.Add("道具数量", (PreferentialGiftsTableData r, string v) => r.GiftsPropertysCount = CommonFunc.ToListUint(v));
        c.AddUint("限购次数", (r, v) => r.LimitatCount = v);
        c.Add("是否推荐", (PreferentialGiftsTableData r, string v) => r.GiftsPropertysTag = CommonFunc.ToListUint(v));
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new PreferentialGiftsTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The gift levels of a day in table order; false when it has none.</summary>
    public bool TryGetType(uint dayNumber, out List<uint> levels)
    {
        levels = this.Where(p => p.Value.DayNumber == dayNumber).Select(p => p.Value.GiftsLevel).ToList();
        return levels.Count > 0;
    }

    /// <summary>The items, counts and marks of every row of the day and level, in table order; false without items.</summary>
    public bool TryGetGiftReward(uint day, uint level, out List<uint> rewards, out List<uint> counts, out List<uint> tags)
    {
        rewards = new List<uint>();
        counts = new List<uint>();
        tags = new List<uint>();
        foreach (var (_, row) in this)
        {
            if (row.DayNumber != day || row.GiftsLevel != level) continue;
            rewards.AddRange(row.GiftsPropertys);
            counts.AddRange(row.GiftsPropertysCount);
            tags.AddRange(row.GiftsPropertysTag);
        }
        return rewards.Count > 0;
    }
}
