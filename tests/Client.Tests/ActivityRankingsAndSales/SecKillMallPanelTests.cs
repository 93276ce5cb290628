/*
 * Runs the flash-sale panel against a clock fixed at Now, so that every window has an exact
 * expected text. The configuration goes to the page and is uploaded, the server's bought and left
 * numbers come through DialogActivityData, and the rows join the two by goods id. A purchase
 * passes through the shared confirmation dialog before anything is sent, and its answer ends in a
 * tip or the reward dialog.
 */
namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The flash-sale panel: discount, limit and stock, each goods' window, the purchase and its answers.</summary>
public sealed class SecKillMallPanelTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    /// <summary>
    /// The window bounds in Text are offsets from this second, so changing it moves them all
    /// together.
    /// </summary>
    private const long Now = 1_700_000_000; // Unix seconds

    public SecKillMallPanelTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        // a still clock: the windows' texts count from the synced second, not from the wall clock
        ManualClientClock.Install();
        // The sync takes milliseconds, hence the factor of 1000.
        CommonVariable.ApplyTimeSync(Now * 1000);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    // goods 1 on sale for another 3600 s, 2 starting in 90 s, 3 ended, 4 ending right now
    private static string Text => "{\"StartTime\":1000000000,\"OverTime\":2000000000,\"RewardStartTime\":1000000000,\"RewardOverTime\":2000000000," +
        "\"Describe\":\"秒杀\",\"ImgName\":\"SecKillMall\",\"Id\":[1,2,3,4],\"ItemId\":[101001,101003,101000,101002],\"ItemNumber\":[2,1,1,1]," +
        "\"BuyCount\":[50,20,5,5],\"PresentPrice\":[3,120,100,1],\"OriginalPrice\":[4,200,100,0],\"TimedBuyCount\":[2,1,1,1]," +
        $"\"ItemStartTime\":[{Now - 60},{Now + 90},{Now - 200},{Now - 100}],\"ItemOverTime\":[{Now + 3600},{Now + 9000},{Now - 100},{Now}]}}";

    /// <summary>
    /// Ten times present over original: 3 of 4 gives 7.5, and 4 of 5 gives 8 without a trailing
    /// zero. An original price of 0 has no ratio and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(3u, 4u, "7.5")]
    [InlineData(4u, 5u, "8")]
    [InlineData(88u, 100u, "8.8")]
    [InlineData(7u, 7u, "10")]
    [InlineData(7u, 0u, "")]
    public void The_discount_is_the_present_price_in_tenths_with_one_optional_decimal(uint present, uint original, string shown)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so 7.5 comes out with its point only if the discount is
        // formatted independently of the current culture.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(shown, DialogActivitySecKillMall.Discount(present, original));
        }
        finally
        {
            // Put back even when the assertion fails, so that the culture does not leak into later
            // tests on this thread.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Each_goods_shows_its_limit_stock_and_window_and_a_purchase_waits_for_the_confirmation()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivitySecKillMall>();
        page.ShowActivity(9012, true);
        // Drops whatever showing the page sent, so that the single message below comes from the
        // configuration.
        _sent.Clear();
        page.GetHttpActivityInfoList(Text);
        var upload = Assert.Single(_sent.Readers);
        Assert.Equal((155, 13, 9012u), ((int)upload.BigId, (int)upload.SmallId, upload.ReadUint32()));

        // goods 4 is missing from the state: it reads 0 bought, 0 left
        Data.UpdateSecKillMallList(new SecKillMallListData { ActivityId = 9012, DicSecKillMall = { [1] = new() { TimedBuy = 1, Surplus = 49 }, [2] = new() { Surplus = 20 }, [3] = new() { Surplus = 5 } } });
        var rows = page.listViewSinglePayList;
        Assert.Equal("1,2,3,4", string.Join(",", rows.Select(static r => r.Id)));
        // Goods 1 was bought once out of a limit of 2, and its window closes in 3600 seconds,
        // shown as 1:00:00.
        Assert.Equal(("7.5", "限购：1/2", "剩余：49", "距结束：", "1:00:00"), (rows[0].DiscountNumberTxt.Content, rows[0].TimedBuyTxt.Content, rows[0].SurplusTxt.Content, rows[0].TimeDiscountTxt.Content, rows[0].TimeTxt.Content));
        // Before the window opens the countdown runs to the start instead: 90 seconds are 0:01:30.
        Assert.Equal(("距开抢：", "0:01:30"), (rows[1].TimeDiscountTxt.Content, rows[1].TimeTxt.Content));
        Assert.Equal(("已结束", "0:00:00"), (rows[2].TimeDiscountTxt.Content, rows[2].TimeTxt.Content));
        // The end second no longer belongs to the window: goods 4 ends exactly at Now and already
        // reads as over. Its original price of 0 also hides the discount.
        Assert.Equal(("已结束", "0:00:00", "剩余：0", false), (rows[3].TimeDiscountTxt.Content, rows[3].TimeTxt.Content, rows[3].SurplusTxt.Content, rows[3].DiscountNumberTxt.GameObject.ActiveSelf));
        Assert.Equal(("原价：", "现价：", "购买"), (rows[0].OriginalPriceWordTxt.Content, rows[0].PresentPriceWordTxt.Content, rows[0].BuyBtnTxt.Content));

        // the client checks no window: a goods not yet on sale still asks
        _sent.Clear();
        rows[1].BuyBtn.Press();
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        // The question is built from the goods' configuration: present price 120, number 1 and the
        // name of item 101003.
        Assert.Equal("是否花费120元宝购买1个升星石？", confirm.MsgText.Content);
        // The press has only asked so far; the purchase goes up after the confirmation.
        Assert.Empty(_sent.Readers);
        confirm.confirmBtn.Press();
        // The confirmation gets a few frames to run its course before the sent messages are read.
        _host.StepFrames(6);
        var buy = Assert.Single(_sent.Readers);
        Assert.Equal((155, 14, 9012u, 2u), ((int)buy.BigId, (int)buy.SmallId, buy.ReadUint32(), buy.ReadUint32()));

        page.ShowDlg(false);
        // Hiding the page must end the countdown of every row, or they would run on behind a
        // closed panel.
        Assert.All(rows, static r => Assert.True(r.countDownTools!.Prop_IsOver));
    }

    /// <summary>
    /// Codes 2 to 5 have their own tips. For 1 and 9 the empty text means that the marker tip set
    /// below stays the last one.
    /// </summary>
    [Theory]
    [InlineData(2, "元宝不足")]
    [InlineData(3, "已达限购次数")]
    [InlineData(4, "该商品已售罄")]
    [InlineData(5, "不在抢购时间内")]
    [InlineData(1, "")]
    [InlineData(9, "")]
    public void A_refusal_shows_its_tip_and_a_success_pops_the_item(byte back, string tip)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivitySecKillMall>();
        page.ShowActivity(9012, true);
        TipManager.Instance.ShowTip("前");
        Data.SecKillMallBuyItem(new SecKillMallBuyItemData { Back = back });
        Assert.Equal(tip.Length == 0 ? "前" : tip, TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // Unlike a refusal, a success names the item and its number, which the reward dialog
        // needs.
        Data.SecKillMallBuyItem(new SecKillMallBuyItemData { Back = 0, ItemId = 101001, ItemNumber = 2 });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }
}
