/*
 * Drives the level and online reward pages in a headless engine over four sample tables. A test
 * opens a page with ShowActivity, pushes a record through DialogActivityData, then reads the drawn
 * rows and clicks them. What the clicks send lands in the recording sender, where it is checked by
 * message ids and field order. The table managers, the data subject and the pages are reached
 * through shared instances, so a test sets the state it relies on before it looks at any row.
 */
namespace Client.Tests.ActivityRewards;

/// <summary>The level and online pages over the sample tables: the tier order, the counters and foreign records.</summary>
public sealed class TierPanelTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order and before the constructor body, so the engine and
    /// the sender exist before the tables are loaded.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    public TierPanelTests()
    {
        // xUnit builds a new instance of the class for each test case, so this loading runs again
        // before each of them.
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (LanguageTableManager.Instance, "client_tishi_data"), (ActivityTableManager.Instance, "activity_data"), (ActivityRewardTableManager.Instance, "activity_reward_data"),
            (ItemTableManager.Instance, "item_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static ActivityTypeRewardTableData Tier(uint level) => new() { Condition = level };

    /// <summary>
    /// With 10,20,30 and 20 claimed, the unclaimed 10 and 30 are sorted and 20 follows. The third
    /// case claims everything and expects 30,10,20 back unsorted, which shows that only the
    /// unclaimed part is ordered by level.
    /// </summary>
    [Theory]
    [InlineData("10,20,30", "20", "10,30,20")]
    [InlineData("30,10,20", "", "10,20,30")]
    [InlineData("30,10,20", "30,10,20", "30,10,20")]
    [InlineData("20,10", "10", "20,10")]
    public void Unclaimed_tiers_come_first_by_level_and_claimed_ones_keep_their_table_order(string table, string claimed, string order)
    {
        var taken = claimed.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToHashSet();
        var tiers = table.Split(',').Select(s => Tier(uint.Parse(s)));
        Assert.Equal(order, string.Join(",", DialogActivityLevelReward.Order(tiers, taken.Contains).Select(static t => t.Condition)));
    }

    [Fact]
    public void The_level_page_draws_the_sample_tiers_at_level_25_with_20_claimed()
    {
        // Level 25 lies between the tiers, so 10 is reached and 30 is not; both unclaimed kinds
        // appear in one list.
        UserInfo.Instance.dwUserLevel = 25;
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityLevelReward>();
        page.ShowActivity(102, true);
        // The keys are tier levels and the values say whether the tier is claimed, so the drawn
        // order is 10, 30, then 20.
        Data.UpdateLevelRewardList(new LevelRewardListData { ActivityId = 102, DicLevelReward = { [10] = false, [20] = true, [30] = false } });
        Assert.Equal("10,30,20", string.Join(",", page.listViewLevelRewardList.Select(static r => r.Table!.Condition)));
        Assert.Equal("进度:25/30", page.listViewLevelRewardList[1].needLevelText.Content);
        // only the claimed tier's button is grey
        Assert.Equal(new[] { false, false, true }, page.listViewLevelRewardList.Select(static r => r.getRewardBtnImg.Material == UIMaterial.Grey && r.getRewardBtnText.Material == UIMaterial.Grey));
        // Drops whatever was recorded while the page opened, so the checks below count the clicks
        // alone.
        _sent.Clear();
        // Row 1 is tier 30, not yet reached, and row 2 is the claimed tier 20; neither may send,
        // so the single message afterwards belongs to row 0.
        page.listViewLevelRewardList[1].OnClick();
        page.listViewLevelRewardList[2].OnClick();
        Assert.Empty(_sent.Readers);
        page.listViewLevelRewardList[0].OnClick();
        var claim = Assert.Single(_sent.Readers);
        // Tuple elements are evaluated left to right and each read moves the reader on, so this
        // also fixes the field order: activity id first, tier level second.
        Assert.Equal((59, 2, 102u, 10u), ((int)claim.BigId, (int)claim.SmallId, claim.ReadUint32(), claim.ReadUint32()));
    }

    /// <summary>
    /// Rounding halves upward would turn 30.5 into 31; the expected 30 beside 31.5 giving 32 pins
    /// rounding to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(29.5, 30)]
    [InlineData(30.5, 30)]
    [InlineData(31.5, 32)]
    [InlineData(0.4, 0)]
    public void Online_seconds_round_half_to_even(double seconds, long whole) =>
        Assert.Equal(whole, DialogActivityOnlineReward.Seconds(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Opens the page on activity 101. Records pushed afterwards must carry that id, since a record
    /// of another activity leaves the rows as they are.
    /// </summary>
    private static DialogActivityOnlineReward OnlinePage()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityOnlineReward>();
        page.ShowActivity(101, true);
        return page;
    }

    [Fact]
    public void A_zero_minute_tier_is_claimable_at_once_and_a_later_one_counts_down()
    {
        var page = OnlinePage();
        // Tiers are in minutes: 1,770 seconds online leaves 1,800 - 1,770 = 30 seconds for the
        // 30-minute tier in row 2, and 1,830 for the 60-minute tier in row 3.
        Data.UpdateOnlineRewardList(new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromSeconds(29 * 60 + 30) });
        var rows = page.listViewOnlineRewardList;
        Assert.Equal("0,1,30,60", string.Join(",", rows.Select(static r => r.Table!.Condition)));
        Assert.Equal((true, "00:00:00"), (rows[0].isGetReward, rows[0].onlineTimeTxt.Content));
        Assert.False(rows[2].isGetReward);
        Assert.Equal(30, rows[2].countDown!.FixedTime);
        _sent.Clear();
        // A click before the time is up answers with a tip only and sends no claim.
        rows[2].OnClick();
        Assert.Empty(_sent.Readers);
        Assert.Equal("尚未达成领取条件", TipManager.Instance.Last);
        rows[0].OnClick();
        var claim = Assert.Single(_sent.Readers);
        Assert.Equal((61, 2, 101u, 0u), (claim.BigId, claim.SmallId, claim.ReadUint32(), claim.ReadUint32())); // the activity and the tier's minutes

        // the 30-minute tier's 30 seconds run out: claimable without asking for the list again
        _sent.Clear();
        // One second more than the 30 left carries row 2 over its end, while row 3 still has about
        // 1,799 seconds to go and must stay unclaimable.
        _host.StepSeconds(31);
        Assert.True(rows[2].isGetReward);
        Assert.True(rows[2].upgradeLevelUpgradeImg.GameObject.ActiveSelf);
        Assert.False(rows[2].itemClickBtn.GameObject.ActiveSelf);
        Assert.False(rows[3].isGetReward);
        Assert.Empty(_sent.Readers);
        rows[2].OnClick();
        claim = Assert.Single(_sent.Readers);
        Assert.Equal((101u, 30u), (claim.ReadUint32(), claim.ReadUint32()));
    }

    [Fact]
    public void A_granted_claim_shows_its_items_without_where_to_get_them_and_a_refused_one_nothing()
    {
        var level = ZRUIHelper.Instance.GetInstance<DialogActivityLevelReward>();
        level.ShowActivity(102, true);
        // The refused claim must come first: it lists an item yet may not open the reward dialog,
        // and once the granted claim has opened it, this check would prove nothing.
        level.GetLevelReward(new LevelRewardGetRewardData { Back = false, ItemIdList = { 100103 }, ItemNumberList = { 1 } });
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        var online = OnlinePage();
        online.GetLevelReward(new OnlineRewardGetRewardData { Back = true, IdList = { 100103 }, NumberList = { 2 } });
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        reward.Rows[0].OnClick();
        var tip = ZRUIHelper.Instance.GetInstance<DialogItemTip>();
        Assert.Equal((100103u, false), (tip.ShownItemId, tip.ShownAchieveApproach));
    }

    [Fact]
    public void A_claimed_tier_is_greyed_and_sends_nothing_and_only_a_vip_tier_wears_the_badge()
    {
        var page = OnlinePage();
        // Ninety minutes is past all four tiers, so the grey on row 2 comes from its claim and not
        // from missing time. Row 3, reached but unclaimed, is the contrast. The claimed tier keeps
        // its place here, unlike on the level page.
        Data.UpdateOnlineRewardList(new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromMinutes(90), DicOnlineReward = { [30] = true } });
        var rows = page.listViewOnlineRewardList;
        var claimed = rows[2];
        Assert.All(new Graphic[] { claimed.clickBtnImg, claimed.iconImg, claimed.bgImg, claimed.needTimeTxt, claimed.nameTxt }, c => Assert.Same(UIMaterial.Grey, c.Material));
        Assert.All(new Graphic[] { rows[3].clickBtnImg, rows[3].iconImg, rows[3].bgImg, rows[3].needTimeTxt, rows[3].nameTxt }, c => Assert.Null(c.Material));
        _sent.Clear();
        claimed.OnClick();
        Assert.Empty(_sent.Readers);
        Assert.Equal("奖励已领取", TipManager.Instance.Last);
        Assert.Equal(new[] { false, false, false, true }, rows.Select(static r => r.vipImg.GameObject.ActiveSelf));
        Assert.Equal("VIP2双倍", rows[3].vipTxt.Content);
    }

    /// <summary>A record is drawn from its own online time, however long ago it was made.</summary>
    [Fact]
    public void A_record_counts_from_its_own_online_time()
    {
        var page = OnlinePage();
        // The record is made before the 90 seconds pass. Its 29 minutes leave 60 seconds to the
        // 30-minute tier; adding the waiting time would give 30.5 minutes and no countdown of 60.
        var record = new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromMinutes(29) };
        _host.StepSeconds(90);
        Data.UpdateOnlineRewardList(record);
        Assert.Equal(60, page.listViewOnlineRewardList[2].countDown!.FixedTime);
    }

    [Fact]
    public void Another_activitys_record_changes_nothing_and_a_day_online_shows_the_cap_without_asking_again()
    {
        var page = OnlinePage();
        Data.UpdateOnlineRewardList(new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromMinutes(5) });
        // Two hours would make the 30-minute tier claimable if this record were taken in, so row 2
        // staying closed shows that it was ignored.
        Data.UpdateOnlineRewardList(new OnlineRewardListData { ActivityId = 999, OnlineTime = TimeSpan.FromHours(2) });
        Assert.False(page.listViewOnlineRewardList[2].isGetReward);

        // Cleared just before the update, so the empty check below covers only what the full-day
        // record of 86,400 seconds sets off.
        _sent.Clear();
        Data.UpdateOnlineRewardList(new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromSeconds(86_400) });
        Assert.Equal(CountDownTools.Format(CountDownType.LHmS1, 86_400, "", ""), page.timeTxt.Content);
        Assert.Empty(_sent.Readers);
    }
}
