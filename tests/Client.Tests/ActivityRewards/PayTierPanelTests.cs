/*
 * Checks the pay and consume panels at two levels. The button states and the consume order are
 * computed by static methods and tested with plain numbers; the pages are then opened, given a
 * configuration text and fed a state through the shared activity data. A page needs ShowActivity
 * before its text, and its text before the state, since rows join configured tiers with the
 * state's progress. The recording sender is cleared before each step whose messages are counted.
 */
namespace Client.Tests.ActivityRewards;

/// <summary>The single-pay, cumulative-pay and cumulative-consume panels: the button of each tier state, the consume order, and the pages over a small configuration.</summary>
public sealed class PayTierPanelTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    /// <summary>
    /// The time fields shared by the configuration texts, written without braces so that each test
    /// can put them in front of its own fields.
    /// </summary>
    private const string Times = "\"StartTime\":1000000000,\"OverTime\":2000000000,\"RewardStartTime\":1000000000,\"RewardOverTime\":2000000000";

    public PayTierPanelTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    // kind, progress a, b, c (single: reached, claimed, times; cumulative: total, tier, claimed 0/1), text id, sprite, red dot
    [Theory]
    [InlineData("single", 0u, 0u, 3u, 10277u, "button_Universal_red_button_2_40", false)]
    [InlineData("single", 2u, 1u, 3u, 10258u, "button_Universal_red_button_2_40", true)]
    [InlineData("single", 2u, 2u, 3u, 10674u, "button_Universal_red_button_2", false)]
    [InlineData("single", 3u, 3u, 3u, 10674u, "button_Universal_red_button_2_402", false)]
    [InlineData("single", 4u, 3u, 3u, 10258u, "button_Universal_red_button_2_40", true)] // reached more often than the times: still offered, the server decides
    [InlineData("pay", 100u, 60u, 0u, 10066u, "button_Universal_red_button_2_40", true)]
    [InlineData("pay", 100u, 300u, 0u, 10277u, "button_Universal_red_button_2_40", false)]
    [InlineData("pay", 300u, 300u, 1u, 10674u, "button_Universal_red_button_2_402", false)]
    [InlineData("consume", 99u, 100u, 0u, 10545u, "button_Universal_red_button_2", false)]
    [InlineData("consume", 100u, 100u, 0u, 10066u, "button_Universal_red_button_2_40", true)]
    [InlineData("consume", 500u, 100u, 1u, 10674u, "button_Universal_red_button_2_402", false)]
    public void A_tiers_button_follows_its_state(string kind, uint a, uint b, uint c, uint text, string sprite, bool dot)
    {
        // The third number is a count for single pay but a 0/1 claimed flag for the two cumulative
        // kinds, hence the comparison with 1.
        var state = kind switch
        {
            "single" => PayTierButton.Single(a, b, c),
            "pay" => PayTierButton.CumulativePay(a, b, c == 1),
            _ => PayTierButton.CumulativeConsume(a, b, c == 1),
        };
        Assert.Equal((text, sprite, dot), (state.TextId, state.Sprite, state.Dot));
        // The atlas has to match the sprite: names ending in 402 are looked up in Common2, the
        // others in Common. A sprite ending in 40 does not match the suffix.
        Assert.Equal(sprite.EndsWith("402", StringComparison.Ordinal) ? "Common2" : "Common", state.Atlas);
    }

    /// <summary>
    /// With 500,100,300 configured and 500,100 claimed, 300 is the sole unclaimed tier and leads;
    /// the claimed pair then stays 500,100 as configured and is not sorted to 100,500.
    /// </summary>
    [Theory]
    [InlineData("500,100,300", "100", "300,500,100")]
    [InlineData("500,100,300", "500,100", "300,500,100")]
    [InlineData("500,100,300", "", "100,300,500")]
    [InlineData("300,100", "300,100", "300,100")]
    [InlineData("500", "", "500")]
    public void Consume_tiers_unclaimed_by_ascending_amount_then_claimed_in_configuration_order(string configured, string claimed, string order)
    {
        // An empty claimed text has to give an empty set. Without RemoveEmptyEntries the split
        // would yield one empty string, and uint.Parse would throw on it.
        var taken = claimed.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToHashSet();
        var tiers = configured.Split(',').Select(s => new DialogActivityCumulativeConsume.CumulativeConsumeRewardInfo { Consume = uint.Parse(s) });
        Assert.Equal(order, string.Join(",", DialogActivityCumulativeConsume.Order(tiers, taken.Contains).Select(static t => t.Consume)));
    }

    [Fact]
    public void The_single_pay_page_uploads_its_text_and_shows_the_configured_tiers_the_state_lists_in_configuration_order()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivitySinglePay>();
        page.ShowActivity(9001, true);
        _sent.Clear();
        page.GetHttpActivityInfoList("{" + Times + ",\"ImgName\":\"SinglePay\",\"Describe\":\"单笔\",\"Reset\":true,\"Pay\":[30,6,98],\"RewardCout\":[3,1,1]," +
            "\"RewardItemIdList\":[{\"ItemIdList\":[500001,101000]},{\"ItemIdList\":[500001]},{\"ItemIdList\":[]}]," +
            "\"RewardItemNumberList\":[{\"ItemNumberList\":[10,2]},{\"ItemNumberList\":[5]},{\"ItemNumberList\":[]}],\"DescribeList\":[\"三十\",\"六\",\"九十八\"]}");
        // Reading the text makes the page send one message that carries its activity id, before
        // any state has arrived.
        var upload = Assert.Single(_sent.Readers);
        Assert.Equal((66, 1, 9001u), ((int)upload.BigId, (int)upload.SmallId, upload.ReadUint32()));

        // 98 is not in the state; 7 is not configured: neither shows
        Data.SinglePayList(new SinglePayListData { ActivityId = 9001, DicSinglePay = { [6] = new SinglePayData(), [30] = new SinglePayData { Pay = 2, Count = 1 }, [7] = new SinglePayData { Pay = 1 } } });
        Assert.Equal("单笔", page.describeTxt.Content);
        var rows = page.rows.Cast<DialogActivitySinglePay.SinglePayList>().ToList();
        Assert.Equal("30,6", string.Join(",", rows.Select(static r => r.singlePayId)));
        // Tier 30 was reached 2 times of its configured 3 and claimed once, so one claim is still
        // open: the button offers it and the dot is on. The two entries in the reward list come
        // from the tier's two item ids.
        Assert.Equal(("已达成次数：2/3", "三十", "领取", true, 2), (rows[0].progressText.Content, rows[0].rewardText.Content, rows[0].getRewardBtnText.Content, rows[0].upgradeImg.GameObject.ActiveSelf, rows[0].listViewRewardItemList.Count));

        // A state for another activity must leave this page alone. It lists a single tier, so
        // taking it over would drop the rows from two to one.
        Data.SinglePayList(new SinglePayListData { ActivityId = 9002, DicSinglePay = { [6] = new SinglePayData() } });
        Assert.Equal(2, page.rows.Count);

        _sent.Clear();
        rows = page.rows.Cast<DialogActivitySinglePay.SinglePayList>().ToList();
        rows[0].getRewardBtn.Press();
        var claim = Assert.Single(_sent.Readers);
        // The claim names the activity and then the tier by its amount, 30, not by its row
        // position.
        Assert.Equal((66, 2, 9001u, 30u), ((int)claim.BigId, (int)claim.SmallId, claim.ReadUint32(), claim.ReadUint32()));
    }

    [Fact]
    public void A_text_short_of_its_tiers_is_logged_and_nothing_is_uploaded()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityCumulativePay>();
        page.ShowActivity(9006, true);
        _sent.Clear();
        // Two amounts and two descriptions are configured, but just one item list and one number
        // list, so the second tier has no reward to pair with. The page then reports the text as
        // unreadable and skips the upload a good text triggers.
        page.GetHttpActivityInfoList("{" + Times + ",\"ImgName\":\"\",\"Describe\":\"\",\"Reset\":false,\"Pay\":[6,30]," +
            "\"RewardItemIdList\":[{\"ItemIdList\":[500001]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[1]}],\"DescribeList\":[\"六\",\"三十\"]}");
        Assert.Empty(_sent.Readers);
        Assert.Contains("活动ID：9006,类型：累积充值,读取Json失败", _log.Errors);
    }

    [Fact]
    public void The_consume_page_sorts_its_rows_and_claims_only_a_reached_unclaimed_tier()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityCumulativeConsume>();
        page.ShowActivity(9007, true);
        page.GetHttpActivityInfoList("{" + Times + ",\"ImgName\":\"\",\"Describe\":\"消费\",\"Reset\":false,\"Consume\":[500,100,300],\"RewardCout\":[1,1,1]," +
            "\"RewardItemIdList\":[{\"ItemIdList\":[101003]},{\"ItemIdList\":[500001]},{\"ItemIdList\":[101000]}]," +
            "\"RewardItemNumberList\":[{\"ItemNumberList\":[5]},{\"ItemNumberList\":[1000]},{\"ItemNumberList\":[2]}],\"DescribeList\":[\"五百\",\"一百\",\"三百\"]}");
        // A total of 300 covers the tier of 300 exactly, which counts as reached, and leaves 500
        // short. Tier 100 is already claimed, so the three rows show three different button
        // states.
        Data.UpdateCumulativeConsumeList(new CumulativeConsumeListData
        {
            ActivityId = 9007, Cumulative = 300, RedPoint = true,
            DicCumulativeConsume = { [500] = new CumulativeConsumeData(), [100] = new CumulativeConsumeData { GetReward = true }, [300] = new CumulativeConsumeData() },
        });
        var rows = page.rows.Cast<DialogActivityCumulativeConsume.CumulativeConsumeList>().ToList();
        Assert.Equal("300,500,100", string.Join(",", rows.Select(static r => r.cumulativeConsumeRewardInfo!.Consume)));
        Assert.Equal("进度：300/500", rows[1].progressText.Content);
        Assert.Equal(("领取", "未达成", "已领取"), (rows[0].getRewardBtnText.Content, rows[1].getRewardBtnText.Content, rows[2].getRewardBtnText.Content));

        _sent.Clear();
        // The unreached and the claimed row are pressed first with the sender empty, so any
        // message from either would show before the valid claim is made.
        rows[1].getRewardBtn.Press();
        rows[2].getRewardBtn.Press();
        Assert.Empty(_sent.Readers);
        rows[0].getRewardBtn.Press();
        var claim = Assert.Single(_sent.Readers);
        Assert.Equal((155, 8, 9007u, 300u), ((int)claim.BigId, (int)claim.SmallId, claim.ReadUint32(), claim.ReadUint32()));
    }
}
