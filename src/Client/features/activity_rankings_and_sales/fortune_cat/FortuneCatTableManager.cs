namespace Client;

/// <summary>A row of "activity_zhaocai_data": one fortune-cat activity's prices and silver.</summary>
public sealed class FortuneCatTableData
{
    public uint Id;
    public int Freebie;
    public List<uint> NeedGoldList = new();
    public List<uint> CrticalStrikeList = new();
    public List<uint> RatioList = new();
    public uint LevelRatio;
    public uint BaseSilver;
    public int UpdateTime;

    /// <summary>The gold of the paid use at that index: the last entry at or past the end, 0 for an empty list.</summary>
    public uint PriceAt(int index) => NeedGoldList.Count == 0 ? 0 : NeedGoldList[Math.Clamp(index, 0, NeedGoldList.Count - 1)];

    /// <summary>Silver of one use at a level, before any critical multiplier.</summary>
    public uint SilverAt(uint level) => unchecked(BaseSilver + level * LevelRatio);
}

/// <summary>"activity_zhaocai_data", rows by activity id.</summary>
public sealed class FortuneCatTableManager : GameConfigurationManager<FortuneCatTableManager, FortuneCatTableData>
{
    private static readonly TableColumns<FortuneCatTableData> s_columns = Columns();

    private static TableColumns<FortuneCatTableData> Columns()
    {
        var c = new TableColumns<FortuneCatTableData> { IdTitle = "活动编号" };
        c.AddUint("活动编号", (r, v) => r.Id = v);
        c.AddInt("每日免费次数", (r, v) => r.Freebie = v);
        c.AddListUint("消耗元宝", (r, v) => r.NeedGoldList = v);
        c.AddListUint("暴击倍率", (r, v) => r.CrticalStrikeList = v);
        c.AddListUint("暴击概率", (r, v) => r.RatioList = v);
        c.AddUint("等级倍率", (r, v) => r.LevelRatio = v);
        c.AddUint("基础银两", (r, v) => r.BaseSilver = v);
        c.AddInt("每日刷新时间", (r, v) => r.UpdateTime = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FortuneCatTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
