/*
 * Checks the limited-time mall from configuration to purchase. The page reads and uploads its
 * goods, then shows those that the state in DialogActivityData also lists, joined by goods id.
 * Buying goes through the shared confirmation dialog, and the message is sent only after it. The
 * same shared data holds the red dot of each activity, which showing the page clears.
 */
namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>The limited-time mall panel: the goods both sides list, the discount, the buy path and the not-yet-seen flag.</summary>
public sealed class TimedMallPanelTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    /// <summary>
    /// The lists run in parallel by position: goods 3 is item 101000, 2 pieces, at 30 instead of
    /// 100. The ids are deliberately not sorted, so that configuration order differs from id order,
    /// and goods 2 has no original price.
    /// </summary>
    private const string Text = "{\"StartTime\":1000000000,\"OverTime\":2000000000,\"RewardStartTime\":1000000000,\"RewardOverTime\":2000000000," +
        "\"Describe\":\"限时折扣\",\"ImgName\":\"TimedMall\",\"Id\":[3,1,2],\"PresentPrice\":[30,88,100],\"OriginalPrice\":[100,100,0],\"ItemId\":[101000,100103,101003],\"ItemNumber\":[2,5,1]}";

    public TimedMallPanelTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Ten times the ratio, to at most one decimal: 1 of 3 is 3.33 and shows 3.3, while a full
    /// price shows 10. An original price of 0 gives an empty text instead of a division.
    /// </summary>
    [Theory]
    [InlineData(30u, 100u, "3")]
    [InlineData(88u, 100u, "8.8")]
    [InlineData(100u, 100u, "10")]
    [InlineData(1u, 3u, "3.3")]
    [InlineData(5u, 0u, "")]
    public void The_discount_is_the_present_price_in_tenths_of_the_original(uint present, uint original, string shown) =>
        Assert.Equal(shown, DialogActivityTimedMall.Discount(present, original));

    [Fact]
    public void The_panel_uploads_its_goods_and_shows_those_the_state_lists_in_configuration_order()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityTimedMall>();
        page.ShowActivity(9002, true);
        // Only what reading the configuration sends should count below.
        _sent.Clear();
        page.GetHttpActivityInfoList(Text);
        var upload = Assert.Single(_sent.Readers);
        Assert.Equal((155, 5, 9002u), ((int)upload.BigId, (int)upload.SmallId, upload.ReadUint32()));
        // Four 64-bit values stand between the activity id and the goods count; they are read past
        // so that the next read lands on the count.
        for (int i = 0; i < 4; i++) upload.ReadInt64();
        Assert.Equal(3, upload.ReadInt32());
        // The order within one goods is id, item, number, original price, present price. The
        // original comes before the present one, although the configuration names them the other
        // way round.
        Assert.Equal((3u, 101000u, 2u, 100u, 30u), (upload.ReadUint32(), upload.ReadUint32(), upload.ReadUint32(), upload.ReadUint32(), upload.ReadUint32()));

        // 1 is configured but not in the state, 9 is in the state but not configured: neither shows
        Data.UpdateTimedMallList(new TimedMallListData { ActivityId = 9002, DicTimedMall = { [2] = new TimedMallData { Buy = true }, [9] = new TimedMallData(), [3] = new TimedMallData() } });
        var rows = page.listViewSinglePayList;
        // The state names 2 before 3, but the rows follow the configured order 3, 1, 2 with 1 left
        // out.
        Assert.Equal("3,2", string.Join(",", rows.Select(static r => r.Id)));
        Assert.Equal("限时折扣", page.DescribeTxt.Content);
        Assert.Equal(("经验丹（小）", "2", "100", "30", "3", "购买"), (rows[0].NameTxt.Content, rows[0].NumberTxt.Content, rows[0].OriginalPriceTxt.Content, rows[0].PresentPriceTxt.Content, rows[0].DiscountNumberTxt.Content, rows[0].BuyBtnTxt.Content));
        // Goods 2 is marked as bought in the state, which changes its button text; its original
        // price of 0 hides the discount.
        Assert.Equal(("已购买", false), (rows[1].BuyBtnTxt.Content, rows[1].DiscountNumberTxt.GameObject.ActiveSelf));

        _sent.Clear();
        // A bought goods stops at a tip: nothing is sent.
        rows[1].BuyBtn.Press();
        Assert.Empty(_sent.Readers);
        Assert.Equal("该商品已购买", TipManager.Instance.Last);

        rows[0].BuyBtn.Press();
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal("是否花费30元宝购买2个经验丹（小）？", confirm.MsgText.Content);
        Assert.Empty(_sent.Readers);
        confirm.confirmBtn.Press();
        // Steps some frames so that the confirmed purchase has gone out before it is looked for.
        _host.StepFrames(6);
        var buy = Assert.Single(_sent.Readers);
        Assert.Equal((155, 6, 9002u, 3u), ((int)buy.BigId, (int)buy.SmallId, buy.ReadUint32(), buy.ReadUint32()));

        // Answer code 3 is a refusal in this mall, told by a tip.
        Data.BackTimedMallBuyItem(3);
        Assert.Equal("元宝不足", TipManager.Instance.Last);
    }

    /// <summary>
    /// The dot depends on whether the activity's state is the first one held, not on its content:
    /// an empty first state lights it, and a later one with goods in it does not.
    /// </summary>
    [Fact]
    public void The_first_state_lights_the_dot_a_showing_clears_it_and_later_states_keep_it_cleared()
    {
        Data.UpdateTimedMallList(new TimedMallListData { ActivityId = 9002 });
        Assert.True(Data.TimedMallRedPoint(9002));
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityTimedMall>();
        page.ShowActivity(9002, true);
        Assert.False(Data.TimedMallRedPoint(9002));
        Data.UpdateTimedMallList(new TimedMallListData { ActivityId = 9002, DicTimedMall = { [1] = new TimedMallData() } });
        Assert.False(Data.TimedMallRedPoint(9002));
        Assert.Empty(page.listViewSinglePayList); // nothing configured yet
    }

    /// <summary>
    /// Three ids with only two item numbers: the lists no longer match by position, so the whole
    /// text is refused rather than its last goods alone.
    /// </summary>
    [Fact]
    public void A_text_short_of_its_goods_is_logged_and_nothing_is_uploaded()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityTimedMall>();
        page.ShowActivity(9002, true);
        _sent.Clear();
        page.GetHttpActivityInfoList(Text.Replace("\"ItemNumber\":[2,5,1]", "\"ItemNumber\":[2,5]", StringComparison.Ordinal));
        Assert.Empty(_sent.Readers);
        Assert.Contains("活动ID：9002,类型：限时商城,读取Json失败", _log.Errors);
    }
}
