/*
 * Checks the mall's layout rules directly on MallPages, without opening the dialog. Grid turns
 * offered goods into a sorted, padded list by means of the table, PageOf finds a goods' page in
 * it, Landing and FromBag choose where the mall opens, and Source names the list behind a sub-tab.
 * Tests that need rows build them through Table, which refills the shared shop table.
 */
using System.Text;

namespace Client.Tests.Shop;

/// <summary>The mall's grid, its sources per page and sub-tab, and where each entry lands.</summary>
public sealed class MallPagesTests
{
    private const string Header = "编号,商城类型,子类型,打开来源,排序,显示VIP等级,物品ID,是否显示购买\n";

    public MallPagesTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Replaces the content of the shared table, so a test sees just the rows it passes; they must
    /// follow the header's column order.
    /// </summary>
    private static ShopTableManager Table(string rows)
    {
        ShopTableManager.Instance.ClearTable();
        ShopTableManager.Instance.Load("mall_data", Encoding.UTF8.GetBytes(Header + rows));
        return ShopTableManager.Instance;
    }

    private static List<ShoppingGoodsData> Goods(params uint[] ids) => ids.Select(id => new ShoppingGoodsData { goodsId = id, canBuyGoodsCount = 1 }).ToList();

    [Fact]
    public void Nine_goods_sort_by_rank_and_pad_to_two_pages()
    {
        var rows = new StringBuilder();
        // The rank is 10 - id, so id 9 gets rank 1 and id 1 rank 9: sorting has to reverse the
        // order in which the goods are offered.
        for (uint id = 1; id <= 9; id++) rows.Append($"{id},1,1,0,{10 - id},0,{100 + id},1\n");
        var grid = MallPages.Grid(Table(rows.ToString()), ShoppingItemType.NewItem, 1, Goods(1, 2, 3, 4, 5, 6, 7, 8, 9), 0);
        // A page holds 8 places, so 9 goods fill 16, the last 7 with placeholders. Id 1 ends at
        // index 8, the start of page 1; an id not in the grid gives null.
        Assert.Equal(16, grid.Count);
        Assert.Equal(new uint[] { 9, 8, 7, 6, 5, 4, 3, 2, 1 }, grid.Take(9).Select(g => g.goodsId));
        Assert.All(grid.Skip(9), g => Assert.Equal(MallPages.PlaceholderId, g.goodsId));
        Assert.Equal(1, MallPages.PageOf(grid, 1));
        Assert.Equal(0, MallPages.PageOf(grid, 9));
        Assert.Null(MallPages.PageOf(grid, 42));
    }

    [Fact]
    public void Rows_of_another_kind_or_sub_tab_hidden_above_the_VIP_or_unknown_are_left_out()
    {
        // Asked for kind 1, sub-tab 1 and VIP 2: id 2 has another sub-tab, 3 another kind, 4 needs
        // VIP 3 and 5 is switched off. Id 6 needs exactly VIP 2 and stays, behind id 1 by rank.
        var table = Table("1,1,1,0,1,0,101,1\n2,1,2,0,1,0,102,1\n3,2,1,0,1,0,103,1\n4,1,1,0,1,3,104,1\n5,1,1,0,1,0,105,0\n6,1,1,0,2,2,106,1\n");
        using var log = new LogCapture();
        var grid = MallPages.Grid(table, ShoppingItemType.NewItem, 1, Goods(1, 2, 3, 4, 5, 6, 77), 2);
        Assert.Equal(new uint[] { 1, 6 }, grid.Where(g => g.goodsId != MallPages.PlaceholderId).Select(g => g.goodsId));
        // Filtered rows are left out silently; the one logged error is for id 77, which has no
        // row.
        Assert.Equal(MallPages.MissingRowLog + 77, Assert.Single(log.Errors));
        // A null sub-tab takes in both sub-tabs of the kind. An empty offer, below, yields an
        // empty grid and no page of placeholders.
        var all = MallPages.Grid(table, ShoppingItemType.NewItem, null, Goods(1, 2), 0);
        Assert.Equal(new uint[] { 1, 2 }, all.Take(2).Select(g => g.goodsId));
        Assert.Empty(MallPages.Grid(table, ShoppingItemType.Weekly, 1, Goods(), 0));
    }

    /// <summary>
    /// The columns are entry index, sub-tab asked for, then the expected tab, page and sub-tab.
    /// Asking for 0 takes the entry's default, such as 4 for index 1; index 6 accepts 3 but falls
    /// back to 1 when asked for 9.
    /// </summary>
    public static TheoryData<int, byte, int, ShoppingItemType, byte> Entries => new()
    {
        { 0, 0, 1, ShoppingItemType.NewItem, 1 },
        { 0, 2, 1, ShoppingItemType.NewItem, 2 },
        { 1, 0, 2, ShoppingItemType.StrengthenMaterial, 4 },
        { 1, 5, 2, ShoppingItemType.StrengthenMaterial, 5 }, // the cat shop for cat food
        { 2, 0, 2, ShoppingItemType.StrengthenMaterial, 1 },
        { 3, 0, 2, ShoppingItemType.StrengthenMaterial, 2 },
        { 4, 0, 2, ShoppingItemType.StrengthenMaterial, 3 },
        { 5, 0, 2, ShoppingItemType.StrengthenMaterial, 6 },
        { 6, 3, 4, ShoppingItemType.Privilege, 3 },
        { 6, 9, 4, ShoppingItemType.Privilege, 1 },
        { 7, 0, 1, ShoppingItemType.NewItem, 3 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_index_lands_on_its_tab_page_and_sub_tab(int index, byte asked, int tab, ShoppingItemType page, byte sub)
    {
        Assert.Equal(new MallLanding(tab, page, sub), MallPages.Landing(index, asked));
        // Tab and page must map onto each other in both directions.
        Assert.Equal(tab, MallPages.TabOf(page));
        Assert.Equal(page, MallPages.PageOfTab(tab));
    }

    [Fact]
    public void Unknown_entries_land_nowhere_and_the_cat_shop_picks_its_sub_tab()
    {
        Assert.Null(MallPages.Landing(8));
        Assert.Null(MallPages.Landing(-1));
        Assert.Equal(new byte[] { 5, 4, 1 }, new[] { 2, 1, 0 }.Select(MallPages.CatSubType));
    }

    /// <summary>
    /// The weekly page serves two lists: sub-tab 2 reads the weekly one, sub-tab 1 the normal one
    /// with daily rows. The other pages shown keep their own kind.
    /// </summary>
    [Theory]
    [InlineData(ShoppingItemType.Weekly, 2, true, ShoppingItemType.Weekly)]
    [InlineData(ShoppingItemType.Weekly, 1, false, ShoppingItemType.Daily)]
    [InlineData(ShoppingItemType.NewItem, 2, false, ShoppingItemType.NewItem)]
    [InlineData(ShoppingItemType.Privilege, 3, false, ShoppingItemType.Privilege)]
    public void A_sub_tab_shows_its_list_and_row_kind(ShoppingItemType page, byte sub, bool weekly, ShoppingItemType kind) =>
        Assert.Equal((weekly, kind), MallPages.Source(page, sub));

    [Fact]
    public void From_the_bag_the_mall_opens_at_the_first_shown_row_of_a_mall_page_only()
    {
        // Row 1 offers item 500 but is switched off, so row 2 is taken. Item 600 has a row of kind
        // 5, which is no mall page, and 999 has no row; both give null.
        var table = Table("1,1,2,0,1,0,500,0\n2,4,3,0,1,0,500,1\n3,5,1,2,1,0,600,1\n");
        var (row, landing) = MallPages.FromBag(table, 500)!.Value;
        Assert.Equal(2u, row.Id);
        Assert.Equal(new MallLanding(3, ShoppingItemType.Weekly, 3), landing); // a daily goods shows on the weekly page
        Assert.Null(MallPages.FromBag(table, 600)); // a small shop's kind
        Assert.Null(MallPages.FromBag(table, 999));
    }
}
