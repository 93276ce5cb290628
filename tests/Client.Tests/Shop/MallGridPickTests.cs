/*
 * Opens the mall over the shipped tables, pushes goods lists into its data and clicks rows to see
 * what follows the selection. A second of stepping separates the opening from the first list. List
 * supplies the goods, the row's click handler selects one, and the tests read the marked rows, the
 * currency marks or the period count.
 */
namespace Client.Tests.Shop;

/// <summary>The mall's selected goods keeps its selected look by its id when a new list rebuilds the grid.</summary>
public sealed class MallGridPickTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public MallGridPickTests()
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (LanguageTableManager.Instance, "client_tishi_data"), (OpenFunctionTableManager.Instance, "xtlv_data"),
                     (ItemTableManager.Instance, "item_data"), (ShopTableManager.Instance, "mall_data"), (MallTypeTableManager.Instance, "mall_type_data"),
                 })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        // The tests here do not look at requests; the recorder is installed to receive what the
        // mall sends.
        _ = RecordingSender.Install();
    }

    private static DialogShoppingMall Mall => ZRUIHelper.Instance.GetInstance<DialogShoppingMall>();

    /// <summary>
    /// Creates new goods objects on every call, with 9 purchases left apiece. Pushing the same ids
    /// again therefore replaces the objects, and a selection held by reference would be lost.
    /// </summary>
    private static void List(params uint[] goods) =>
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().InitNormalShopList(goods.ToDictionary(g => g, g => new ShoppingGoodsData { goodsId = g, canBuyGoodsCount = 9 }));

    /// <summary>
    /// Returns the ids of all marked rows, so a second row that wrongly keeps the look would show
    /// in the comparison.
    /// </summary>
    private static uint[] Marked() => Mall.ShoppingItemList.Where(r => r.Selected).Select(r => r.shoppingGoods!.goodsId).ToArray();

    [Fact]
    public void A_new_list_leaves_the_selected_look_on_the_selected_goods_only()
    {
        Mall.ShowDlg(true);
        _host.StepSeconds(1f);
        List(1001, 1002, 1003, 1004);
        Mall.ShoppingItemList.Single(r => r.shoppingGoods?.goodsId == 1001).OnThisGoodsClicked();
        Assert.Equal([1001u], Marked());

        // The grid is rebuilt with equal ids but other objects; the look, the selected row and the
        // stored id must all still point to 1001.
        List(1001, 1002, 1003, 1004);
        Assert.Equal([1001u], Marked());
        Assert.Equal(1001u, Mall.SelectedItem?.shoppingGoods?.goodsId);
        Assert.Equal(1001u, Mall.SelectShopId);
    }

    [Fact]
    public void Without_the_art_each_price_and_the_buy_button_read_as_their_currencys_name()
    {
        Mall.ShowDlg(true);
        _host.StepSeconds(1f);
        List(1001, 1004); // mall_data: 1001 costs gold, 1004 silver
        ZRUIListViewItem Row(uint id) => Mall.ShoppingItemList.Single(r => r.shoppingGoods?.goodsId == id);
        static string? Mark(RectTransform root, string name) => root.FindDeep(name)?.GameObject.GetComponent<Image>()?.ArtText;
        Assert.Equal(("元宝", "银两"), (Mark(Row(1001).RectTrans, "GoldImage"), Mark(Row(1004).RectTrans, "GoldImage")));

        // The buy button's mark follows the selected goods, so choosing the silver one must turn
        // it to 银两.
        Mall.ShoppingItemList.Single(r => r.shoppingGoods?.goodsId == 1004).OnThisGoodsClicked();
        Assert.Equal("银两", Mark(Mall.Transform, "SurePictureImage"));
    }

    [Fact]
    public void The_period_count_shows_only_while_a_daily_or_weekly_goods_is_selected()
    {
        Mall.ShowDlg(true);
        _host.StepSeconds(1f);
        List(1001, 4001); // mall_data: 1001 a new goods, 4001 a daily one
        Mall.ShoppingItemList.Single(r => r.shoppingGoods?.goodsId == 1001).OnThisGoodsClicked();
        Assert.False(Mall.WeeklyOrDayShown);

        // the limited page with nothing of it selected names no goods' count
        Mall.OnWeeklyItemclick();
        Assert.False(Mall.WeeklyOrDayShown);
        Mall.ShoppingItemList.Single(r => r.shoppingGoods?.goodsId == 4001).OnThisGoodsClicked();
        // The 9 is the remaining count given by List.
        Assert.Equal((true, "今日剩余：9"), (Mall.WeeklyOrDayShown, Mall.WeeklyOrDayText));

        // Leaving the limited page and coming back drops the selection of 4001, so its count must
        // not appear again.
        Mall.OnNewItemclick();
        Mall.OnWeeklyItemclick();
        Assert.False(Mall.WeeklyOrDayShown);
    }
}
