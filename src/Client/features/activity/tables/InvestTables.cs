/*
 * Loads two investment tables into typed rows, one for the kinds of investment and one for the
 * steps of each. Each manager builds one static column map that ties a header title to a setter on
 * the row, and its Load hands that map to the inherited LoadRows with a row factory and an id
 * selector. LoadRows fills the rows by calling those setters. Each Load then reports to
 * GameDBConfig that its table is done.
 */
namespace Client;

/// <summary>The currency an investment is priced in.</summary>
public enum GoldType
{
    Gold = 1,
    Yuan = 2,
}

/// <summary>A row of "touzi_kind_data": one kind of investment, its price, multiple and the VIP level it needs.</summary>
[FeatureFace]
public sealed class InvestKindTableData
{
    public uint id;
    public string investName = string.Empty;
    public GoldType goldType;
    public uint moneyNum;
    public uint rewardMultiple;
    public Dictionary<int, uint> level = new();
    public uint vipLevel;
    public uint getTimes;
}

/// <summary>A row of "cz_touzi_data": one step of an investment, its condition and what it pays.</summary>
[FeatureFace]
public sealed class InvestTableData
{
    public uint Id;
    public string Information = string.Empty;
    public uint InvestId;
    public uint Rank;
    public uint ConditionValue;
    public Dictionary<int, uint> PropList = new();
    public Dictionary<int, uint> PropNumList = new();
    public uint getGold;
}

/// <summary>"touzi_kind_data": the investments by kind (1000 the preference investment, 1001 the fund).</summary>
[FeatureFace]
public sealed class InvestKindTableManager : GameConfigurationManager<InvestKindTableManager, InvestKindTableData>
{
    public const uint PreferenceKind = 1000, FundKind = 1001;

    /// <summary>
    /// Built once when the type is first used and shared by later loads; the setters take the row
    /// as an argument, so the map itself holds no row data.
    /// </summary>
    private static readonly TableColumns<InvestKindTableData> s_columns = Columns();

    private static TableColumns<InvestKindTableData> Columns()
    {
        // IdTitle names this table's own id header, 投资编号; the step table below leaves IdTitle at
        // its default.
        var c = new TableColumns<InvestKindTableData> { IdTitle = "投资编号" };
        c.AddUint("投资编号", (r, v) => r.id = v);
        c.Add("投资名称", (InvestKindTableData r, string v) => r.investName = v);
        // The byte is cast straight to the enum, so 1 becomes Gold and 2 Yuan, while another
        // number is kept as a value without a name.
        c.AddByte("货币类型", (r, v) => r.goldType = (GoldType)v);
        c.AddUint("货币数量", (r, v) => r.moneyNum = v);
        c.AddUint("奖励倍数", (r, v) => r.rewardMultiple = v);
        c.Add("等级", (InvestKindTableData r, string v) => r.level = CommonFunc.ToPositionMap(v));
        c.AddUint("凤权等级", (r, v) => r.vipLevel = v);
        c.AddUint("奖励领取次数", (r, v) => r.getTimes = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new InvestKindTableData(), static r => r.id);
        }
        finally
        {
            // Sits in finally so that the table is counted as finished even when LoadRows throws;
            // the exception still goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}

/// <summary>"cz_touzi_data": the investments' steps by id.</summary>
[FeatureFace]
public sealed class InvestTableManager : GameConfigurationManager<InvestTableManager, InvestTableData>
{
    private static readonly TableColumns<InvestTableData> s_columns = Columns();

    private static TableColumns<InvestTableData> Columns()
    {
        var c = new TableColumns<InvestTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("说明信息", (InvestTableData r, string v) => r.Information = v);
        c.AddUint("投资", (r, v) => r.InvestId = v);
        // The title ends with a space, which is part of the string handed to AddUint; keep it in
        // step with the table's header.
        c.AddUint("排序 ", (r, v) => r.Rank = v);
        c.AddUint("条件值", (r, v) => r.ConditionValue = v);
        // Items and their counts come from two columns parsed by the same ToPositionMap into
        // separate maps, so a change to one column's format has to be made in both.
        c.Add("获得道具", (InvestTableData r, string v) => r.PropList = CommonFunc.ToPositionMap(v));
        c.Add("获得数量", (InvestTableData r, string v) => r.PropNumList = CommonFunc.ToPositionMap(v));
        c.AddUint("获得元宝", (r, v) => r.getGold = v);
        return c;
    }


    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new InvestTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
