/*
 * Loads small CSV texts into the shared mall and mall-type tables, then checks what their look-ups
 * return. The rows are built to conflict: ids fall in file order, one item is sold by several
 * rows, and one page has two type rows, so a look-up that sorted or took the last match would
 * fail. The constructor clears and refills both tables before each test, because they are
 * singletons that keep their rows.
 */
using System.Text;

namespace Client.Tests.Shop;

/// <summary>The mall and mall-type tables' look-ups over rows in file order.</summary>
public sealed class MallTableTests
{
    /// <summary>
    /// The rows below follow this column order, and the line break at its end is needed because
    /// they are appended directly to it.
    /// </summary>
    private const string MallHeader = "编号,商城类型,子类型,特权类型,打开来源,显示标签,排序,购买等级需求,显示VIP等级,购买VIP等级,单次最大购买次数,周期内可够买的最大个数,购买周期,物品ID,堆叠数量,货币类型,原价,折扣价,是否显示购买\n";

    /// <summary>
    /// The headless host comes first, then the clearing, then the loads; without the clearing, rows
    /// from another test class could answer the look-ups. The quoted cell of sub-type names holds
    /// commas, so it must be read as one cell and split afterwards.
    /// </summary>
    public MallTableTests()
    {
        EngineHost.CreateHeadless();
        ShopTableManager.Instance.ClearTable();
        MallTypeTableManager.Instance.ClearTable();
        ShopTableManager.Instance.Load("mall_data", Encoding.UTF8.GetBytes(MallHeader +
            "30,1,2,1,7,3,9,12,1,2,5,6,3,500,4,2,80,60,0\n" + // hidden: found by id and page, never by item
            "20,2,4,0,0,0,1,0,0,0,1,1,1,500,1,1,10,0,1\n" +
            "10,1,3,0,0,0,2,0,0,0,1,1,1,500,1,1,10,0,1\n" +
            ",3,1,0,0,0,0,0,0,0,0,0,1,600,1,1,10,0,1\n"));
        MallTypeTableManager.Instance.Load("mall_type_data", Encoding.UTF8.GetBytes("编号,商城类型,大类型名称,小类型个数,是否显示全部,小类型名称\n" +
            "1,2,强化,3,1,\"花种,菜种,礼物\"\n" +
            "2,2,重复,1,0,别的\n"));
    }

    /// <summary>
    /// Nearly every cell of row 30 differs from its neighbours, so a column read into the wrong
    /// field shows up here.
    /// </summary>
    [Fact]
    public void A_row_reads_every_column()
    {
        Assert.True(ShopTableManager.Instance.TryGetValue(30, out var r));
        Assert.Equal((ShoppingItemType.NewItem, (byte)2, ShopPrivilegeType.Month, (byte)7, TagType.SpecialOffer, 9u, 12u, 1u, 2u, 5u, 6u),
            (r!.Shop, r.ChildType, r.privilegeType, r.WitchShop, r.Tag, r.Rank, r.BuyLevelNeed, r.ShowVIPLevel, r.BuyVIPLevel, r.BigBuyNum, r.PeriodBigBuyCount));
        Assert.Equal((BuyPeriodType.WeekBuy, 500u, 4u, CurrencyType.Gold, 80u, 60u, ShopShowType.DontShow),
            (r.BuyPeriod, r.GoodsId, r.GoodsNum, r.MoneyType, r.OriginalPrice, r.DiscountedPrice, r.IsShow));
    }

    /// <summary>
    /// Two rules differ on hidden rows. By item alone, 500 skips hidden row 30 and gives 20, not
    /// the lower id 10; by page and item, row 30 itself is found. An item without a row gives id 0,
    /// and a page without one gives child type 0.
    /// </summary>
    [Fact]
    public void Item_lookups_take_the_first_row_in_file_order()
    {
        Assert.Equal(20u, ShopTableManager.Instance.GetIDByItemID(500)); // 30 is hidden
        Assert.Equal(0u, ShopTableManager.Instance.GetIDByItemID(999));
        Assert.True(ShopTableManager.Instance.TryGetData(ShoppingItemType.NewItem, 500, out var first));
        Assert.Equal(30u, first!.Id);
        Assert.False(ShopTableManager.Instance.TryGetData(ShoppingItemType.Privilege, 500, out var none));
        Assert.Null(none);
        Assert.Equal((byte)2, ShopTableManager.Instance.GetChildType(ShoppingItemType.NewItem));
        Assert.Equal((byte)0, ShopTableManager.Instance.GetChildType(ShoppingItemType.Weekly + 100));
        Assert.True(ShopTableManager.Instance.TryGetValue(0, out var noId)); // an empty id cell is id 0
        Assert.Equal(600u, noId!.GoodsId);
    }

    /// <summary>
    /// Page 2 has two rows, and the answers 3, true and three names come from the first. Name
    /// indexes start at 0, so 1 gives the second name.
    /// </summary>
    [Fact]
    public void Mall_types_answer_from_the_first_row_of_a_page_and_empty_for_a_page_without_one()
    {
        var t = MallTypeTableManager.Instance;
        Assert.Equal(3, t.GetChildTypeCount(ShoppingItemType.StrengthenMaterial));
        Assert.Equal(new[] { "花种", "菜种", "礼物" }, t.GetChildTogNameArr(ShoppingItemType.StrengthenMaterial));
        Assert.True(t.IsShowAll(ShoppingItemType.StrengthenMaterial));
        Assert.True(t.TryGetChildTogName(ShoppingItemType.StrengthenMaterial, 1, out var name));
        Assert.Equal("菜种", name);

        Assert.Equal((0, false), (t.GetChildTypeCount(ShoppingItemType.Weekly), t.IsShowAll(ShoppingItemType.Weekly)));
        Assert.Empty(t.GetChildTogNameArr(ShoppingItemType.Weekly));
        Assert.False(t.TryGetChildTogName(ShoppingItemType.Weekly, 0, out var missing));
        Assert.Equal("", missing);
    }
}
