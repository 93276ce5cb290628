namespace Client;

/// <summary>The exchange (tab) that lists an entry.</summary>
public enum ConversionType
{
    Arena = 1,
    WorldBoss = 2,
    FlowerPoints = 3,
    factionsBT = 4,
    SignInIntegral = 5,
    ConsumptionIntegral = 6,
}

/// <summary>How often an entry's exchange count is renewed.</summary>
public enum ConversionPeriod
{
    everyDay = 1,
    permanent = 2,
    everyWeek = 3,
}

public enum IsShowType
{
    dontShow = 0,
}

/// <summary>A row of "duihuan_data": what one exchange of an entry gives and costs.</summary>
public sealed class ConversionTableData
{
    public uint id;
    public ConversionType conversionType;
    public ConversionPeriod conversionPeriod;
    public uint order;
    public uint conversionNum;
    public uint conversionPropId;
    public uint propNum;
    public uint conversionCurrency;
    public uint conversionPrice;
    public uint showLevel;
    public IsShowType isShowType;
}

/// <summary>"duihuan_data": the exchange entries by id, and the exchanges they make up.</summary>
public sealed class ConversionTableManager : GameConfigurationManager<ConversionTableManager, ConversionTableData>
{
    private static readonly TableColumns<ConversionTableData> s_columns = Columns();

    private static TableColumns<ConversionTableData> Columns()
    {
        var c = new TableColumns<ConversionTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddByte("兑换类型", (r, v) => r.conversionType = (ConversionType)v);
        c.AddByte("兑换周期", (r, v) => r.conversionPeriod = (ConversionPeriod)v);
        c.AddUint("顺序", (r, v) => r.order = v);
        c.AddUint("兑换次数", (r, v) => r.conversionNum = v);
        c.AddUint("兑换道具", (r, v) => r.conversionPropId = v);
        c.AddUint("道具数量", (r, v) => r.propNum = v);
        c.AddUint("兑换货币", (r, v) => r.conversionCurrency = v);
        c.AddUint("兑换价格", (r, v) => r.conversionPrice = v);
        c.AddUint("等级显示", (r, v) => r.showLevel = v);
        c.AddByte("是否显示购买", (r, v) => r.isShowType = (IsShowType)v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ConversionTableData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The exchanges the rows make up, each once, in the order the rows first name them.</summary>
    public List<ConversionType> GetNameType()
    {
        var types = new List<ConversionType>();
        foreach (var (_, r) in this)
            if (!types.Contains(r.conversionType)) types.Add(r.conversionType);
        return types;
    }
}
