/*
 * Covers two pages of the welfare hall, the VIP day reward and the sweep roll, over the sample
 * tables. For the first, VipPage sets the player's level and claim map, and OnGetVipDayReward
 * plays the server's answer; for the second, UpdateActivitySweepRollType delivers both meal states
 * with a result code. Outcomes are read from captions, popups, the last tip and the recorded
 * uploads. Player data, tips and tables are singletons, so each test sets the values it relies on.
 */
namespace Client.Tests.Activity;

/// <summary>The welfare hall's VIP day-reward and sweep-roll pages over the sample tables.</summary>
public sealed class WelfarePagesTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public WelfarePagesTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (LanguageTableManager.Instance, "client_tishi_data"), (ActivityTableManager.Instance, "activity_data"), (ActivityRewardTableManager.Instance, "activity_reward_data"),
            (ItemTableManager.Instance, "item_data"), (GetSweepRollTableManager.Instance, "activity_sdq_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_sweep_roll_constant_without_its_row_is_not_found()
    {
        // Swaps the sample table for one with only rows 10002 and 10005, so the gold price and the
        // lunch time have no row. Their getters must return false with 0 or an empty text.
        var t = GetSweepRollTableManager.Instance;
        t.ClearTable();
        t.Load("activity_sdq_data", System.Text.Encoding.UTF8.GetBytes("编号,描述,类型,常量值\n10002,a,I,3\n10005,b,S,晚膳\n"));
        // The call stands first in the tuple because elements are evaluated left to right, so the
        // out variable is filled before it is compared.
        Assert.Equal((true, 3u), (t.TryGetNumber(out uint rolls), rolls));
        Assert.Equal((false, 0u), (t.TryGetPayGoldNumber(out uint gold), gold));
        Assert.Equal((false, ""), (t.TryGetLunchTime(out string lunch), lunch));
        Assert.Equal((true, "晚膳"), (t.TryGetDinnerTime(out string dinner), dinner));
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// Shows activity 132 for a player of the given VIP level, then delivers a claim flag for each
    /// level from 0 to 15. The level is set first because the captions depend on it.
    /// </summary>
    private static DialogActivityVIPDayReward VipPage(uint vip, params uint[] claimed)
    {
        UserInfo.Instance.dwUserVipLevel = vip;
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityVIPDayReward>();
        page.ShowActivity(132, true);
        Data.UpdateVipLevelReward(132, Enumerable.Range(0, 16).ToDictionary(static l => (uint)l, l => claimed.Contains((uint)l)));
        return page;
    }

    private static string Levels(DialogActivityVIPDayReward page) => string.Join(",", page.listViewLevelRewardList.Select(static r => r.condition + " " + r.getRewardBtnText.Content));

    [Fact]
    public void Vip_rows_run_unclaimed_by_level_then_claimed_and_only_a_reached_unclaimed_row_claims()
    {
        var page = VipPage(2, 1);
        // At VIP 2 with level 1 claimed, rows 0 and 2 can be claimed, 3 to 15 lead onward, and 1
        // moves behind them all.
        Assert.StartsWith("0 领取,2 领取,3 前往,4 前往,", Levels(page));
        Assert.EndsWith(",15 前往,1 已领取", Levels(page));
        // Index 1 holds level 2 here, since the claimed level 1 has left its place. Rows must be
        // found by condition, not by index.
        Assert.Equal("凤权2级每日奖励", page.listViewLevelRewardList[1].levelRewardText.Content);

        _sent.Clear();
        page.listViewLevelRewardList.Single(static r => r.condition == 1).OnClick();
        Assert.Empty(_sent.Readers);
        page.listViewLevelRewardList[1].OnClick();
        var claim = Assert.Single(_sent.Readers);
        // The claim carries the activity id and then the row's level.
        Assert.Equal((59, 5, 132u, 2u), ((int)claim.BigId, (int)claim.SmallId, claim.ReadUint32(), claim.ReadUint32()));
    }

    [Fact]
    public void A_vip_level_zero_player_claims_only_row_zero_and_a_short_row_goes_to_pay()
    {
        var page = VipPage(0);
        Assert.StartsWith("0 领取,1 前往,", Levels(page));
        _sent.Clear();
        // Level 1 is out of reach at VIP 0, so the click closes this page and opens the pay
        // screen.
        page.listViewLevelRewardList[1].OnClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogActivityVIPDayReward>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPay>());
    }

    [Fact]
    public void A_successful_claim_pops_that_rows_bundle_and_moves_it_last_and_refusals_tip()
    {
        var page = VipPage(2);
        // Success does two things: it pops the bundle of level 2 and marks that row claimed, which
        // sends it to the end.
        Data.OnGetVipDayReward(132, 2, GetVipRewardState.Succ, true);
        var popup = ZRUIHelper.Instance.GetInstance<DialogReward>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal("500000x30,500001x3000", string.Join(",", popup.Rows.Select(static r => r.ItemId + "x" + r.NumberText)));
        Assert.EndsWith(",2 已领取", Levels(page));

        // Each refusal must show its own tip and leave the rows as they were, which the last
        // assertion checks.
        foreach (var (state, tip) in new[] { (GetVipRewardState.Error, "活动未开启，无法领取"), (GetVipRewardState.AlreadyGeted, "领取失败，请稍后再试"), (GetVipRewardState.NotMatched, "凤权等级不足，无法领取") })
        {
            Data.OnGetVipDayReward(132, 3, state, false);
            Assert.Equal(tip, TipManager.Instance.Last);
        }
        Assert.EndsWith(",2 已领取", Levels(page));
    }

    /// <summary>
    /// The row's condition is 5. Level 5 reaches it and the claim flag then decides the caption; at
    /// level 4 the caption leads onward whatever the flag says.
    /// </summary>
    [Theory]
    [InlineData(5u, true, "已领取", true)]
    [InlineData(5u, false, "领取", false)]
    [InlineData(4u, false, "前往", false)]
    [InlineData(4u, true, "前往", false)] // a claim above the level is not greyed
    public void A_reward_tier_row_compares_the_role_level_and_greys_a_claimed_button(uint level, bool claimed, string caption, bool grey)
    {
        var page = VipPage(15);
        var row = page.listViewLevelRewardList[0];
        // The button starts out grey, so the cases that expect no grey prove that UpdateInfo also
        // takes it off.
        row.getRewardBtnImg.Material = UIMaterial.Grey;
        UserInfo.Instance.dwUserLevel = level;
        row.UpdateInfo(7, new ActivityTypeRewardTableData { Condition = 5, Describe = "五级奖励", RewardItemIdList = [500000], RewardItemNumberList = [30] }, claimed);
        Assert.Equal((caption, grey, "五级奖励", 5u), (row.getRewardBtnText.Content, row.getRewardBtnImg.Material == UIMaterial.Grey, row.levelRewardText.Content, row.condition));
    }

    [Theory]
    [InlineData(0u, null)]
    [InlineData(1u, "未到领取时间")]
    [InlineData(3u, "物品添加出错")]
    [InlineData(6u, "已领取")]
    public void A_sweep_roll_result_redraws_both_meals_then_tips(uint result, string? tip)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityGetSweepRoll>();
        page.ShowActivity(1125, true);
        // Plants a known tip, so that result 0, which expects none, can be told from one that
        // shows a tip.
        TipManager.Instance.ShowTip("before");
        // The first state is lunch and the second dinner: After draws lunch as claimed with its
        // button hidden, NotGetReward offers dinner for a late claim.
        ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().UpdateActivitySweepRollType(SweepRollType.After, SweepRollType.NotGetReward, result);
        Assert.Equal((false, "已领取"), (page.lunch.GetBtn.GameObject.ActiveSelf, page.lunch.GetTxt.Content));
        Assert.Equal((true, "补领"), (page.dinner.GetBtn.GameObject.ActiveSelf, page.dinner.GetBtnTxt.Content));
        Assert.Equal(tip ?? "before", TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }

    [Fact]
    public void A_granted_sweep_roll_pops_the_tables_count_and_a_missed_meal_asks_its_gold_or_sends_to_pay()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityGetSweepRoll>();
        page.ShowActivity(1125, true);
        var rolls = ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>();
        // Result 4 is the one that grants the rolls; the popup's count of 3 comes from the
        // sweep-roll table and not from this call.
        rolls.UpdateActivitySweepRollType(SweepRollType.After, SweepRollType.NotGetReward, 4);
        Assert.Equal("100103x3", string.Join(",", ZRUIHelper.Instance.GetInstance<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)));

        _sent.Clear();
        // Gold equal to the price of 50 is enough, so the page asks whether to spend it; 49 leads
        // to the question about topping up. Neither question sends an upload before it is
        // answered.
        UserInfo.Instance.dwUserGold = 50;
        page.OnClaim(false);
        Assert.Equal("是否花费50元宝补领扫荡券？", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        Assert.Empty(_sent.Readers);
        // Closes the first question so that the next claim opens its own.
        MsgDlg.Hide();
        UserInfo.Instance.dwUserGold = 49;
        page.OnClaim(false);
        Assert.Equal("元宝不足，是否前往充值？", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        Assert.Empty(_sent.Readers);
    }
}
