namespace Client;

/// <summary>A row of "cards_type_data": a draw kind's ticket item and the count it shows.</summary>
public sealed class CardTypeTableData
{
    public uint Id;
    public DrawCardType Type;
    public uint ItemId;
    public uint ItemNum;
    public uint RewardId;
    public uint RewardNum;
}

/// <summary>"cards_type_data": the draw kinds' tickets, and their price in a mall page.</summary>
public sealed class CardTypeTableManager : GameConfigurationManager<CardTypeTableManager, CardTypeTableData>
{
    private static readonly TableColumns<CardTypeTableData> s_columns = Columns();

    private static TableColumns<CardTypeTableData> Columns()
    {
        var c = new TableColumns<CardTypeTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("类型", (r, v) => r.Type = (DrawCardType)v);
        c.AddUint("道具编号", (r, v) => r.ItemId = v);
        c.AddUint("次数", (r, v) => r.ItemNum = v);
        c.AddUint("碎片ID", (r, v) => r.RewardId = v);
        c.AddUint("碎片数量", (r, v) => r.RewardNum = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CardTypeTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row, in load order, of the draw kind.</summary>
    public bool TryGetCardTypeData(DrawCardType type, out CardTypeTableData? row)
    {
        foreach (var (_, r) in this)
            if (r.Type == type) { row = r; return true; }
        row = null;
        return false;
    }

    /// <summary>One ticket's price in a mall page: the discounted price, or the original one where there is no discount; the row is handed back even when the page does not sell the ticket.</summary>
    public bool TryGetPrice(DrawCardType drawCardType, ShoppingItemType shopType, out uint price, out CardTypeTableData? row)
    {
        price = 0;
        if (!TryGetCardTypeData(drawCardType, out row)) return false;
        if (!ShopTableManager.Instance.TryGetData(shopType, row!.ItemId, out var goods) || goods == null) return false;
        price = goods.DiscountedPrice != 0 ? goods.DiscountedPrice : goods.OriginalPrice;
        return true;
    }
}
