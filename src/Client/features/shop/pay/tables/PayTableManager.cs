/*
 * Loads the real-money product table into typed rows keyed by product id. A static map, built
 * once, pairs the column headers with setters on PayTableData, and Load passes that map, a row
 * factory and a key selector to the row loader inherited from GameConfigurationManager.
 * GameDBConfig is told that the load is over whatever its outcome. Afterwards rows are looked up
 * by id, as PayProducts does through TryGetValue.
 */
namespace Client;

/// <summary>Store channel of a pay goods.</summary>
public enum ChannelType { Android = 1, Iphone = 2 }

/// <summary>Kind of a pay goods.</summary>
public enum GoodsType { OrdinaryGoods = 1, MonthCard = 2, WeekCard = 3, ShopGoods = 99 }

/// <summary>Sub-kind of a pay goods (no named values).</summary>
public enum GoodsChildType { }

/// <summary>Corner tag of a pay goods.</summary>
public enum TagTypes { Recommend = 1, Hot = 2 }

/// <summary>One real-money product of "chongzhi_data".</summary>
[FeatureFace]
public sealed class PayTableData
{
    public uint Id;
    public string? Name;
    public string? GoodsId;
    public ChannelType Channel;
    public GoodsType Goods;
    public GoodsChildType GoodsChild;
    public int Rank;
    public uint Price;
    public uint Gold;
    public uint NormalPresented;
    public uint EveryDayPresented;
    public uint FirstPayPresented;
    /// <summary>
    /// Starts empty and is replaced as a whole by its column setter, which never appends to it.
    /// </summary>
    public List<uint> WeekCardItem = new();
    public List<uint> WeekCardItemNum = new();
    public TagTypes Tag;
    public string? Icon;
    public uint FirstPayBag;
    public uint TwoFirstPayBag;
    public uint ThreeFirstPayBag;
    public string? Des;
    public float Percentage;
}

/// <summary>"chongzhi_data": the real-money products by pay-goods id; 1006 is the month card, 1007 the week card.</summary>
[FeatureFace]
public sealed class PayTableManager : GameConfigurationManager<PayTableManager, PayTableData>
{
    public const uint MonthCardId = 1006, WeekCardId = 1007;

    /// <summary>
    /// One map serves each load, because the setters receive the row as an argument and capture no
    /// state of their own.
    /// </summary>
    private static readonly TableColumns<PayTableData> s_columns = Columns();

    private static TableColumns<PayTableData> Columns()
    {
        var c = new TableColumns<PayTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("名称", (PayTableData r, string v) => r.Name = v);
        c.Add("商品编号", (PayTableData r, string v) => r.GoodsId = v);
        c.AddByte("渠道类型", (r, v) => r.Channel = (ChannelType)v);
        c.AddByte("商品类型", (r, v) => r.Goods = (GoodsType)v);
        // The casts from byte to enum do not check for a named member. GoodsChildType has none, so
        // here the bare number is the whole value.
        c.AddByte("商品子类型", (r, v) => r.GoodsChild = (GoodsChildType)v);
        c.AddInt("排序", (r, v) => r.Rank = v);
        c.AddUint("价格", (r, v) => r.Price = v);
        c.AddUint("元宝", (r, v) => r.Gold = v);
        c.AddUint("正常赠送", (r, v) => r.NormalPresented = v);
        c.AddUint("每日赠送", (r, v) => r.EveryDayPresented = v);
        c.AddUint("首充赠送", (r, v) => r.FirstPayPresented = v);
        c.AddListUint("周卡月卡道具", (r, v) => r.WeekCardItem = v);
        c.AddListUint("周卡月卡道具数量", (r, v) => r.WeekCardItemNum = v);
        c.AddByte("标签", (r, v) => r.Tag = (TagTypes)v);
        c.Add("图标", (PayTableData r, string v) => r.Icon = v);
        c.AddUint("首充礼包", (r, v) => r.FirstPayBag = v);
        c.AddUint("2次充值礼包", (r, v) => r.TwoFirstPayBag = v);
        c.AddUint("3次充值礼包", (r, v) => r.ThreeFirstPayBag = v);
        c.Add("描述", (PayTableData r, string v) => r.Des = v);
        c.AddFloat("充值赠赠送百分比", (r, v) => r.Percentage = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new PayTableData(), static r => r.Id);
        }
        finally
        {
            // Sits in finally so that the signal goes out even when LoadRows throws; the exception
            // still travels on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
