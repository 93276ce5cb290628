/*
 * Drives the continuous-pay panel from configuration text and state updates, then reads its slots,
 * button and sent messages. Page must run first, because it opens activity 9008 and gives it its
 * days; the tests then push state through the shared activity data, which reaches the open panel.
 * Presses are checked through the recording sender, and claim answers through the last tip shown.
 */
namespace Client.Tests.ActivityRewards;

/// <summary>The continuous-pay panel over a six-day configuration: slots, paging, the chosen day's button and the claim answers.</summary>
public sealed class ContinuousPayPanelTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public ContinuousPayPanelTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// One reward object per day, so the list is as long as the Day list: Items(2) gives two
    /// objects holding item 101000 each. Counts must be called with the same number to pair an
    /// amount with each item.
    /// </summary>
    private static string Items(int n) => "[" + string.Join(",", Enumerable.Repeat("{\"ItemIdList\":[101000]}", n)) + "]";

    private static string Counts(int n) => "[" + string.Join(",", Enumerable.Repeat("{\"ItemNumberList\":[2]}", n)) + "]";

    /// <summary>
    /// Opens the page and hands it a configuration of days 1 to the given number, each needing 30
    /// and paying two of item 101000. ShowActivity comes first so that the page has its activity id
    /// when the text arrives.
    /// </summary>
    private DialogActivityContinuousPay Page(int days)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityContinuousPay>();
        page.ShowActivity(9008, true);
        string list = string.Join(",", Enumerable.Range(1, days));
        page.GetHttpActivityInfoList("{\"StartTime\":1000000000,\"OverTime\":2000000000,\"RewardStartTime\":1000000000,\"RewardOverTime\":2000000000,\"ImgName\":\"\"," +
            "\"Day\":[" + list + "],\"NeedPay\":[" + string.Join(",", Enumerable.Repeat(30, days)) + "],\"RewardItemIdList\":" + Items(days) + ",\"RewardItemNumberList\":" + Counts(days) + "}");
        return page;
    }

    /// <summary>
    /// Writes the slots as one string: the day's text, a star when its red dot is on, and a dash
    /// for a hidden slot. Page two of six days therefore ends in four dashes.
    /// </summary>
    private static string Shown(DialogActivityContinuousPay page) =>
        string.Join(",", page.slots.Select(static s => s.slot.ActiveSelf ? s.dayTxt.Content + (s.upgradeImg.GameObject.ActiveSelf ? "*" : "") : "-"));

    [Fact]
    public void Six_days_page_in_two_and_the_slot_dots_keep_the_last_state_until_the_next()
    {
        var page = Page(6);
        Data.UpdateContinuousPay(new UpdateContinuousPayData
        {
            ActivityId = 9008,
            DicContinuousPay = { [1] = new ContinuousPayData { Finish = true, Pay = 30 }, [2] = new ContinuousPayData { Pay = 6 } },
        });
        // day 3 to 6 are missing from the state: not reached, paid 0
        Assert.Equal("第1天*,第2天,第3天,第4天,第5天", Shown(page));
        // Day 1 is the chosen day without any click: paid 30 of 30 and not yet claimed, so the
        // button offers the claim with its dot.
        Assert.Equal(("30", "30", "领取", true), (page.describeOneNumberTxt.Content, page.describeTwoNumberTxt.Content, page.rewardBtnTxt.Content, page.rewardUpgradeImg.GameObject.ActiveSelf));
        Assert.True(page.rightBtn.GameObject.ActiveSelf);

        // slot 1 keeps day 1's red dot on page two
        page.rightBtn.Press();
        Assert.Equal("第6天*,-,-,-,-", Shown(page));
        // The last page hides the right arrow and shows the left one. The button has moved on to
        // day 6, which the state lacks, so it offers paying.
        Assert.Equal((false, true, "充值"), (page.rightBtn.GameObject.ActiveSelf, page.leftBtn.GameObject.ActiveSelf, page.rewardBtnTxt.Content));
        page.leftBtn.Press();
        Assert.Equal("第1天*,第2天,第3天,第4天,第5天", Shown(page));
    }

    [Fact]
    public void A_reached_day_sends_its_claim_even_when_claimed_and_the_code_decides_the_tip()
    {
        var page = Page(5);
        Assert.False(page.rightBtn.GameObject.ActiveSelf);
        Data.UpdateContinuousPay(new UpdateContinuousPayData { ActivityId = 9008, DicContinuousPay = { [1] = new ContinuousPayData { Finish = true, GetReward = true, Pay = 30 } } });
        Assert.Equal(("已领取", false), (page.rewardBtnTxt.Content, page.rewardUpgradeImg.GameObject.ActiveSelf));
        // Messages sent while the page opened are dropped here, so that Assert.Single counts the
        // press alone.
        _sent.Clear();
        page.rewardBtn.Press();
        var claim = Assert.Single(_sent.Readers);
        // The two reads consume the body in order, activity id first and day second; tuple
        // elements are evaluated left to right, so they must not be swapped.
        Assert.Equal((155, 18, 9008u, 1u), ((int)claim.BigId, (int)claim.SmallId, claim.ReadUint32(), claim.ReadUint32()));

        // a day not reached asks nothing: the button opens the pay screen
        page.OnDayClick(page.slots[1]);
        Assert.Equal("充值", page.rewardBtnTxt.Content);
        _sent.Clear();
        page.rewardBtn.Press();
        // Other messages may go out when the pay screen opens, so the check excludes just the
        // claim command instead of expecting silence.
        Assert.DoesNotContain(_sent.Readers, static r => (r.BigId, r.SmallId) == (155, 18));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPay>());

        // The answer code picks the tip: 2 gives the try-again text and 1 the condition-not-met
        // text. Both are fed without items.
        Data.GetContinuousPayReward(new GetContinuousPayRewardData { Back = 2 });
        Assert.Equal("领取失败，请稍后再试", TipManager.Instance.Last);
        Data.GetContinuousPayReward(new GetContinuousPayRewardData { Back = 1 });
        Assert.Equal("尚未达成领取条件", TipManager.Instance.Last);
    }

    [Fact]
    public void A_repeated_day_keeps_its_last_tier()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityContinuousPay>();
        page.ShowActivity(9008, true);
        page.GetHttpActivityInfoList("{\"StartTime\":1000000000,\"OverTime\":2000000000,\"RewardStartTime\":1000000000,\"RewardOverTime\":2000000000,\"ImgName\":\"\"," +
            "\"Day\":[1,1],\"NeedPay\":[30,60],\"RewardItemIdList\":[{\"ItemIdList\":[101000]},{\"ItemIdList\":[100103]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[2]},{\"ItemNumberList\":[5]}]}");
        // Both entries are for day 1, so the dictionary ends with one tier and the second entry
        // replaces the first whole: need 60 and five of item 100103, with nothing left of 30 or
        // item 101000.
        var tier = Assert.Single(page.continuousPayInfo.DicContinuousPayRewardInfo).Value;
        Assert.Equal((60u, 100103u, 5), (tier.NeedPay, tier.RewardItemIdList.Single(), tier.RewardItemNumberList.Single()));
    }
}
