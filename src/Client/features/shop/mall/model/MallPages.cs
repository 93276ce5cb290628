namespace Client;

/// <summary>Where an opening of the mall lands: the top-bar tab (1–4), its page and the 1-based sub-tab.</summary>
public readonly record struct MallLanding(int Tab, ShoppingItemType Page, byte SubType);

/// <summary>
/// The mall's choices that do not depend on its screen: the page of each top-bar tab, where each
/// entry index lands, which list and rows a sub-tab shows, and the goods grid of a sub-tab in
/// display order padded to whole pages.
/// </summary>
public static class MallPages
{
    public const int OnePageItemCount = 8;

    /// <summary>The goods id of a placeholder that fills the last grid page.</summary>
    public const uint PlaceholderId = uint.MaxValue;

    public const string MissingRowLog = "Something goes wrong with the mall_data.txt ! check it ! goods'id = ";

    /// <summary>The page of a top-bar tab (1–4).</summary>
    public static ShoppingItemType PageOfTab(int tab) => tab switch
    {
        1 => ShoppingItemType.NewItem,
        2 => ShoppingItemType.StrengthenMaterial,
        3 => ShoppingItemType.Weekly,
        4 => ShoppingItemType.Privilege,
        _ => 0,
    };

    /// <summary>The top-bar tab of a page; 0 for a kind the mall has no tab for.</summary>
    public static int TabOf(ShoppingItemType page) => page switch
    {
        ShoppingItemType.NewItem => 1,
        ShoppingItemType.StrengthenMaterial => 2,
        ShoppingItemType.Weekly => 3,
        ShoppingItemType.Privilege => 4,
        _ => 0,
    };

    /// <summary>
    /// Where entry index 0–7 lands (<paramref name="subType"/>: the sub-tab the entry asks for, 0 for its default);
    /// null for any other index.
    /// </summary>
    public static MallLanding? Landing(int shopIndex, byte subType = 0) => shopIndex switch
    {
        0 => new(1, ShoppingItemType.NewItem, subType == 0 ? (byte)1 : subType),
        1 => new(2, ShoppingItemType.StrengthenMaterial, subType == 0 ? (byte)4 : subType),
        2 => new(2, ShoppingItemType.StrengthenMaterial, 1),
        3 => new(2, ShoppingItemType.StrengthenMaterial, 2),
        4 => new(2, ShoppingItemType.StrengthenMaterial, 3),
        5 => new(2, ShoppingItemType.StrengthenMaterial, 6),
        6 => new(4, ShoppingItemType.Privilege, subType is >= 1 and <= 3 ? subType : (byte)1),
        7 => new(1, ShoppingItemType.NewItem, 3),
        _ => null,
    };

    /// <summary>The cat shop's sub-tab: 5 (cat food) for n 2, 4 (toys) for n 1, else 1.</summary>
    public static byte CatSubType(int n) => n switch { 2 => 5, 1 => 4, _ => 1 };

    /// <summary>Which list (weekly or normal) and which row kind a sub-tab of a page shows.</summary>
    public static (bool Weekly, ShoppingItemType Kind) Source(ShoppingItemType page, byte subType) =>
        page == ShoppingItemType.Weekly
            ? subType == 2 ? (true, ShoppingItemType.Weekly) : (false, ShoppingItemType.Daily)
            : (false, page);

    /// <summary>
    /// The goods of <paramref name="list"/> whose row is of <paramref name="kind"/> (and of <paramref name="childType"/>
    /// unless null), shown and visible at <paramref name="vipLevel"/>, sorted by rank, then placeholders to a whole page.
    /// </summary>
    public static List<ShoppingGoodsData> Grid(ShopTableManager table, ShoppingItemType kind, byte? childType,
        IEnumerable<ShoppingGoodsData> list, uint vipLevel)
    {
        var kept = new List<(ShopTableData Row, ShoppingGoodsData Goods)>();
        foreach (var goods in list)
        {
            if (!table.TryGetValue(goods.goodsId, out var row) || row == null)
            {
                GameDebugLog.LogError(MissingRowLog + goods.goodsId);
                continue;
            }
            if (row.Shop == kind && (childType == null || row.ChildType == childType) && vipLevel >= row.ShowVIPLevel && row.IsShow != ShopShowType.DontShow)
                kept.Add((row, goods));
        }
        var grid = kept.OrderBy(k => k.Row.Rank).Select(k => k.Goods).ToList();
        while (grid.Count % OnePageItemCount != 0) grid.Add(new ShoppingGoodsData { goodsId = PlaceholderId });
        return grid;
    }

    /// <summary>The grid page of a goods in a grid, or null when it is not listed.</summary>
    public static int? PageOf(IReadOnlyList<ShoppingGoodsData> grid, uint goodsId)
    {
        for (int i = 0; i < grid.Count; i++)
            if (grid[i].goodsId == goodsId) return i / OnePageItemCount;
        return null;
    }

    /// <summary>
    /// Where the mall opens to sell an item: the goods and its landing, or null when no shown row sells it
    /// or its row is of a small shop's kind (5–12), which the mall does not show.
    /// </summary>
    public static (ShopTableData Row, MallLanding Landing)? FromBag(ShopTableManager table, uint itemId)
    {
        if (!table.TryGetValue(table.GetIDByItemID(itemId), out var row) || row == null) return null;
        var page = row.Shop == ShoppingItemType.Daily ? ShoppingItemType.Weekly : row.Shop;
        int tab = TabOf(page);
        if (tab == 0) return null;
        return (row, new MallLanding(tab, page, row.ChildType));
    }
}
