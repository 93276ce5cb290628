/*
 * Runs the quick-buy popup in a headless main scene, from opening on an item to the reply that
 * closes it. UpdateItemInfo picks the goods from the list held by DialogShoppingData, button
 * presses and field edits change the count, and a buy goes out through the recording sender.
 * Replies are played in through UpdateGoodsCount and judged by the last tip, the popup's
 * visibility and its limit. The goods list has to be set before the popup is opened, since the
 * offer is chosen from it.
 */
namespace Client.Tests.Shop;

/// <summary>The quick-buy popup over the shipped mall and item tables: which goods it offers, its count field, its buy and the replies.</summary>
public sealed class QuickBuyTests
{
    /// <summary>
    /// These are item ids, not goods ids: the mall sells Scroll as goods 1002 and Glue as goods
    /// 1004.
    /// </summary>
    private const uint Scroll = 100105, Glue = 104000, Gold = 500000;
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent;

    /// <summary>
    /// Tables are cleared and reloaded for each test, which also removes a row that a test added.
    /// The stage change needs several steps, so the host runs until it is done before the sender
    /// and the money are set.
    /// </summary>
    public QuickBuyTests()
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (LanguageTableManager.Instance, "client_tishi_data"), (OpenFunctionTableManager.Instance, "xtlv_data"),
                     (ItemTableManager.Instance, "item_data"), (ShopTableManager.Instance, "mall_data"),
                 })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        _sent = RecordingSender.Install();
        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney;
        money[MoneyType.GOLD] = 1000;
        money[MoneyType.SILVER] = 7000;
    }

    private static DialogShoppingData Data => ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();

    private static DialogQuickBuy Popup => ZRUIHelper.Instance.GetInstance<DialogQuickBuy>();

    private static bool Shown => ZRUIHelper.Instance.DialogVisible<DialogQuickBuy>();

    private static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Left becomes the goods' remaining purchase count. Ids must be unique, because ToDictionary
    /// throws on a duplicate.
    /// </summary>
    private static void List(params (uint Id, uint Left)[] goods) =>
        Data.InitNormalShopList(goods.ToDictionary(g => g.Id, g => new ShoppingGoodsData { goodsId = g.Id, canBuyGoodsCount = g.Left }));

    private static void Press(string button) => ((ZRUIButton)Popup[button]!).button.Press();

    /// <summary>
    /// Keeps only the buy message, 17/3, and reads its two numbers in the order they were written:
    /// goods, then count.
    /// </summary>
    private List<(uint Goods, uint Count)> Buys() =>
        _sent.Readers.Where(r => r.BigId == 17 && r.SmallId == 3).Select(r => (r.ReadUint32(), r.ReadUint32())).ToList();

    /// <summary>
    /// Goods 9001 is listed first and costs only 1, but is passed over because it can be bought
    /// just once for ever; 1002 at 40 is offered.
    /// </summary>
    [Fact]
    public void It_offers_the_first_normal_goods_of_the_item_not_bought_once_for_ever_at_the_price_the_mall_charges()
    {
        ShopTableManager.Instance.ObjectsSet[9001] = new ShopTableData { Id = 9001, Shop = ShoppingItemType.NewItem, BuyPeriod = BuyPeriodType.ForeverBuy, GoodsId = Scroll, MoneyType = CurrencyType.Gold, OriginalPrice = 1 };
        List((9001, 9), (1004, 3), (1002, 5));
        Popup.UpdateItemInfo(Scroll);
        Assert.True(Shown);
        Assert.Equal((1002u, 5u, 40u, "1", "40", "1000"), (Popup.GoodsId, Popup.NumberMax, Popup.Price, Popup.Count, Popup.Total, Popup.Have));
        Assert.Equal(ItemTableManager.Instance[Scroll].Name, Popup.ItemName);
        Assert.Equal(Lang(11458), ((ZRUIText)Popup["TitleTxt"]!).text.Content);

        // The currency of the goods also picks the money shown as held: silver 7000 here, gold
        // 1000 before.
        Popup.UpdateItemInfo(Glue); // a silver goods
        Assert.Equal((1004u, "4000", "7000"), (Popup.GoodsId, Popup.Total, Popup.Have));

        Popup.UpdateItemInfo(Gold); // nothing sells it: hidden, no tip
        Assert.False(Shown);
        Assert.Null(TipManager.Instance.Last);
    }

    /// <summary>
    /// Totals are count x 40, so 5 gives 200. In the row with PlusBtn at 5 the 40 remains from
    /// opening at 1, since the count was set silently and the press changed nothing. With none left
    /// this field goes to 0, unlike MallPurchase.Count, which gives 1.
    /// </summary>
    public static TheoryData<uint, string, string, string, string> Steps => new()
    {
        // left, count before, action, count after, total after (unit price 40)
        { 5, "1", "PlusBtn", "2", "80" },
        { 5, "5", "PlusBtn", "5", "40" }, // at the limit nothing changes
        { 5, "1", "MinusBtn", "1", "40" },
        { 5, "3", "MaxBtn", "5", "200" },
        { 5, "type:0", "", "1", "40" },
        { 5, "type:9", "", "5", "200" },
        { 5, "type:-3", "", "0", "0" },
        { 5, "end:", "", "", "0" },
        { 5, "end:3", "", "3", "120" },
        { 0, "0", "PlusBtn", "0", "0" },
        { 0, "0", "MaxBtn", "0", "0" },
        { 0, "type:4", "", "0", "0" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_count_stays_between_one_and_what_is_left_and_the_total_follows_it(uint left, string before, string action, string after, string total)
    {
        List((1002, left));
        Popup.UpdateItemInfo(Scroll);
        var field = ((ZRUIInputField)Popup["ValueInputField"]!).inputField;
        // Setting Text raises the change callback, as typing does. The end rows set the text
        // silently and call InputFieldEnd by hand, so only the end-of-edit path is tested.
        if (before.StartsWith("type:")) field.Text = before[5..];
        else if (before.StartsWith("end:"))
        {
            field.SetTextWithoutNotify(before[4..]);
            Popup.InputFieldEnd(before[4..]);
        }
        else
        {
            field.SetTextWithoutNotify(before);
            if (action == "PlusBtn") Popup.OnClickPlusBtn(null); // the long-press callback a tap runs once
            else if (action == "MinusBtn") Popup.OnClickMinusBtn(null);
            else Press(action);
        }
        Assert.Equal((after, total), (Popup.Count, Popup.Total));
    }

    /// <summary>
    /// The buy button is locked from the first press until the reply, so two presses send one
    /// message.
    /// </summary>
    [Fact]
    public void A_buy_sends_the_goods_and_count_once_and_only_its_own_reply_tips_hides_and_shows_the_new_count()
    {
        List((1002, 5));
        Popup.UpdateItemInfo(Scroll);
        Popup.Count = "3";
        Press("BuyBtn");
        Press("BuyBtn"); // blocked until the reply
        Assert.Equal([(1002u, 3u)], Buys());
        Assert.False(Popup.BuyEnabled);

        Data.UpdateGoodsCount(new GoodsPriceData { Id = 1002, CanBuyNum = 2, num = DialogShoppingData.Bought });
        Assert.Equal(Lang(10309), TipManager.Instance.Last);
        Assert.False(Shown);
        Assert.True(Popup.BuyEnabled);

        // The reply's 2 replaces the old limit of 5, and reopening puts the count back to 1.
        Popup.UpdateItemInfo(Scroll);
        Assert.Equal((2u, "1"), (Popup.NumberMax, Popup.Count));
        TipManager.Instance.ShowTip("-");
        // The reply names the same goods as the popup but no buy of its own is waiting, so that is
        // what separates its replies from others. The "-" tip is a marker that shows nothing was
        // tipped over it.
        Data.UpdateGoodsCount(new GoodsPriceData { Id = 1002, num = DialogShoppingData.GoldShort }); // another dialog's purchase
        Assert.Equal("-", TipManager.Instance.Last);
        Assert.True(Shown);
    }

    /// <summary>
    /// Reply 5 alone sets the limit to 0; the others keep 5 although the reply carries a count of
    /// 0. Number 0 tips 10533 here, while MallPurchase.ReplyTip gives null for it, and 9 leaves the
    /// marker tip in place.
    /// </summary>
    public static TheoryData<byte, uint?, uint> Replies => new()
    {
        { 0, 10533, 5 }, { 2, 10302, 5 }, { 3, 10334, 5 }, { 4, 10669, 5 }, { 5, 10533, 0 }, { 6, 10533, 5 }, { 9, null, 5 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_refused_buy_tips_and_keeps_the_popup_on_the_same_goods(byte num, uint? tip, uint left)
    {
        List((1002, 5));
        Popup.UpdateItemInfo(Scroll);
        Press("BuyBtn");
        TipManager.Instance.ShowTip("-");
        Data.UpdateGoodsCount(new GoodsPriceData { Id = 1002, CanBuyNum = 0, num = num });
        Assert.Equal(tip is { } t ? Lang(t) : "-", TipManager.Instance.Last);
        Assert.Equal((true, 1002u, left), (Shown, Popup.GoodsId, Popup.NumberMax));
    }

    /// <summary>
    /// The button works with none left, but it answers with the tip and sends nothing.
    /// </summary>
    [Fact]
    public void None_left_tips_without_sending_and_the_amount_held_follows_the_money_only_while_shown()
    {
        List((1002, 0));
        Popup.UpdateItemInfo(Scroll);
        Press("BuyBtn");
        Assert.Empty(Buys());
        Assert.Equal(Lang(10533), TipManager.Instance.Last);

        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        money.DicMoney[MoneyType.GOLD] = 12;
        // The dictionary is changed directly, so this call is what tells the popup. After closing,
        // the same call leaves 12 on show, and the 30 is read only on reopening.
        ZRDataSubjectManager.Instance.Notify(money, 0, null);
        Assert.Equal("12", Popup.Have);
        Press("CloseBtn");
        money.DicMoney[MoneyType.GOLD] = 30;
        ZRDataSubjectManager.Instance.Notify(money, 0, null);
        Assert.Equal("12", Popup.Have);
        Popup.UpdateItemInfo(Scroll);
        Assert.Equal("30", Popup.Have);
    }
}
