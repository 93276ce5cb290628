namespace Client;

/// <summary>A row of "mall_data": one goods of the mall; its id is the goods id on the wire.</summary>
[FeatureFace]
public sealed class ShopTableData
{
    public uint Id;
    public ShoppingItemType Shop;

    /// <summary>The 1-based sub-tab of the page the goods is listed on.</summary>
    public byte ChildType;
    public ShopPrivilegeType privilegeType;

    /// <summary>The mall entry index through which the goods is reached (0 the mall itself … 7 flowers).</summary>
    public byte WitchShop;
    public TagType Tag;
    public uint Rank;
    public uint BuyLevelNeed;
    public uint ShowVIPLevel;
    public uint BuyVIPLevel;
    public uint BigBuyNum;
    public uint PeriodBigBuyCount;
    public BuyPeriodType BuyPeriod;
    public uint GoodsId;

    /// <summary>Items delivered per unit bought.</summary>
    public uint GoodsNum;
    public CurrencyType MoneyType;
    public uint OriginalPrice;

    /// <summary>0: no discount.</summary>
    public uint DiscountedPrice;
    public ShopShowType IsShow;
}

/// <summary>"mall_data": the goods of the mall by goods id.</summary>
[FeatureFace]
public sealed class ShopTableManager : GameConfigurationManager<ShopTableManager, ShopTableData>
{
    private static readonly TableColumns<ShopTableData> s_columns = Columns();

    private static TableColumns<ShopTableData> Columns()
    {
        var c = new TableColumns<ShopTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("商城类型", (r, v) => r.Shop = (ShoppingItemType)v);
        c.AddByte("子类型", (r, v) => r.ChildType = v);
        c.AddByte("特权类型", (r, v) => r.privilegeType = (ShopPrivilegeType)v);
        c.AddByte("打开来源", (r, v) => r.WitchShop = v);
        c.AddByte("显示标签", (r, v) => r.Tag = (TagType)v);
        c.AddUint("排序", (r, v) => r.Rank = v);
        c.AddUint("购买等级需求", (r, v) => r.BuyLevelNeed = v);
        c.AddUint("显示VIP等级", (r, v) => r.ShowVIPLevel = v);
        c.AddUint("购买VIP等级", (r, v) => r.BuyVIPLevel = v);
        c.AddUint("单次最大购买次数", (r, v) => r.BigBuyNum = v);
        c.AddUint("周期内可够买的最大个数", (r, v) => r.PeriodBigBuyCount = v);
        c.AddByte("购买周期", (r, v) => r.BuyPeriod = (BuyPeriodType)v);
        c.AddUint("物品ID", (r, v) => r.GoodsId = v);
        c.AddUint("堆叠数量", (r, v) => r.GoodsNum = v);
        c.AddByte("货币类型", (r, v) => r.MoneyType = (CurrencyType)v);
        c.AddUint("原价", (r, v) => r.OriginalPrice = v);
        c.AddUint("折扣价", (r, v) => r.DiscountedPrice = v);
        c.AddByte("是否显示购买", (r, v) => r.IsShow = (ShopShowType)v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ShopTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row, in table order, of that page kind selling that item.</summary>
    public bool TryGetData(ShoppingItemType shopType, uint itemId, out ShopTableData? row)
    {
        foreach (var (_, r) in this)
            if (r.Shop == shopType && r.GoodsId == itemId) { row = r; return true; }
        row = null;
        return false;
    }

    /// <summary>The goods id of the first shown row selling that item; 0 when none.</summary>
    public uint GetIDByItemID(uint itemId)
    {
        foreach (var (_, r) in this)
            if (r.IsShow != ShopShowType.DontShow && r.GoodsId == itemId) return r.Id;
        return 0;
    }

    /// <summary>The sub-tab of the first row of that page kind; 0 when none.</summary>
    public byte GetChildType(ShoppingItemType shopType)
    {
        foreach (var (_, r) in this)
            if (r.Shop == shopType) return r.ChildType;
        return 0;
    }
}
