/*
 * Maps the named columns of the faction shop table onto row objects and answers lookups by goods
 * item. Load runs the shared LoadRows with one column map that is built once, and files each row
 * under its m_Id. Lookups by item id scan the loaded rows, so they find nothing until Load has
 * filled the set.
 */
namespace Client;

/// <summary>"paixi_mall_data": the faction shop's goods offers, searched in table order.</summary>
public sealed class FactionShopTableManager : GameConfigurationManager<FactionShopTableManager, FactionShopTableData>
{
    private static readonly TableColumns<FactionShopTableData> s_columns = Columns();

    private static TableColumns<FactionShopTableData> Columns()
    {
        var c = new TableColumns<FactionShopTableData>();
        c.AddUint("编号", (r, v) => r.m_Id = v);
        c.AddUint("物品ID", (r, v) => r.m_GoodsId = v);
        c.Add("物品名称", (r, v) => r.m_GoodsName = v);
        c.AddUint("堆叠数量", (r, v) => r.m_GoodsNum = v);
        c.AddUint("排序", (r, v) => r.m_Sort = v);
        c.AddUint("派系等级显示", (r, v) => r.m_FactionGader = v);
        c.AddByte("购买周期", (r, v) => r.m_BuyPeriod = v);
        c.AddUint("周期内购买上限", (r, v) => r.m_PeriodBuyMaxNum = v);
        c.AddUint("单次购买上限", (r, v) => r.m_OnceBuyMaxNum = v);
        c.AddInt("货币类型", (r, v) => r.m_MoneyType = v);
        c.AddUint("需要贡献", (r, v) => r.m_NeedHelpGong = v);
        c.AddBool("是否显示购买", (r, v) => r.m_IsShowBuy = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionShopTableData(), static r => r.m_Id);
        }
        finally
        {
            // Sits in finally so that a table that throws while loading is still reported; the
            // exception itself goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row of an item id, shown or not; false when there is none.</summary>
    public bool GetFacShopDataByGoodId(uint goodId, out FactionShopTableData? row)
    {
        // Several offers may sell one item; the first match wins.
        row = ObjectsSet.Values.FirstOrDefault(r => r.m_GoodsId == goodId);
        return row != null;
    }
}
