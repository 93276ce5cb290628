/*
 * Takes the preferential gifts from table and state message to dialog, purchase and close. State
 * feeds a framed server state to its handler, which updates the shared Data and may open the
 * dialog, and _sent records what the client sends back. The constructor loads a small gift table,
 * enters the main scene and only then installs the recorder and resets the data. An offer opens
 * the dialog at once only when nothing holds it back; otherwise it waits as pending. The first
 * state opens the dialog and the next one fills its tabs.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>The preferential gifts over a small gift table: the table, the state message, the dialog's tabs, purchase and close.</summary>
public sealed class PreferentialGiftsTests
{
    // the id comes last: each line is stored once, under its own id
    private const string IdLast = "天数,档次,道具编号,道具数量,限购次数,是否推荐,编号\n1,1,100103,2,1,0,1\n1,2,100105,1,1,0,7\n";

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent;

    public PreferentialGiftsTests()
    {
        foreach (var (table, file) in new (IConfigTable, string)[] { (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data") })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        // Day 1 has level 1 in one row and level 2 in two rows; day 2 has level 1 only. A quoted
        // cell such as "100103,101000" holds several items, matched by position with their counts
        // and tags.
        Gifts("编号,天数,档次,道具编号,道具数量,限购次数,是否推荐\n"
            + "1,1,1,\"100103,101000\",\"2,10\",1,\"1,0\"\n"
            + "2,1,2,101001,5,1,0\n"
            + "3,1,2,101003,1,1,1\n" // a second row of level 2
            + "4,2,1,100103,3,1,0\n");
        // The main scene must be fully entered, because an offer that arrives elsewhere is held
        // back. The recorder comes after it, so messages sent while entering don't count.
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        _sent = RecordingSender.Install();
        Data.Reset();
        UserInfo.Instance.Gender = emSexType.Male;
    }

    private static void Gifts(string csv)
    {
        PreferentialGiftsTableManager.Instance.ClearTable();
        PreferentialGiftsTableManager.Instance.Load("favourable_lb_data", System.Text.Encoding.UTF8.GetBytes(csv));
    }

    private static DialogPreferentialGiftsData Data => ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();

    private static DialogPreferentialGifts Screen => ZRUIHelper.Instance.GetInstance<DialogPreferentialGifts>();

    private static void State(PreferentialGiftsMessage.Response body) =>
        new CmdResponsePreferentialGifts().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// The fixed 1, 0, 1 after the day are the on states of the first, second and third tab; last
    /// is the offer's date as a DateTime binary value.
    /// </summary>
    private static PreferentialGiftsMessage.Response Day(int day, bool show, long last, params (bool Bought, uint Limit)[] levels) =>
        new(show ? (byte)1 : (byte)0, 0, day, 1, 0, 1, new ValueList<PreferentialGiftsMessage.Level>(levels.Select(l => new PreferentialGiftsMessage.Level(l.Bought ? (byte)1 : (byte)0, l.Limit)).ToList()), last);

    /// <summary>
    /// Counts the messages sent under one id pair since the constructor ran. In these tests 77/21
    /// asks for the state, 77/25 asks to buy, 77/24 sends the close preference and 21/6 orders a
    /// pay product.
    /// </summary>
    private int Sent(ushort module, ushort command) => _sent.Readers.Count(r => (r.BigId, r.SmallId) == (module, command));

    [Fact]
    public void The_table_stores_each_line_once_and_joins_a_levels_rows_in_order()
    {
        Assert.True(PreferentialGiftsTableManager.Instance.TryGetType(1, out var levels));
        // A level comes once per table row, so level 2 is listed twice.
        Assert.Equal(new uint[] { 1, 2, 2 }, levels);
        Assert.False(PreferentialGiftsTableManager.Instance.TryGetType(9, out var none));
        // An unknown day returns false with an empty list, not null; the same holds for an unknown
        // gift below.
        Assert.Empty(none);
        Assert.True(PreferentialGiftsTableManager.Instance.TryGetGiftReward(1, 2, out var items, out var counts, out var tags));
        Assert.Equal(new uint[] { 101001, 101003 }, items);
        Assert.Equal(new uint[] { 5, 1 }, counts);
        Assert.Equal(new uint[] { 0, 1 }, tags);
        Assert.False(PreferentialGiftsTableManager.Instance.TryGetGiftReward(9, 1, out var nothing, out _, out _));
        Assert.Empty(nothing);

        // Both lines now begin with 1, the day. Keys 1 and 7 show that the id is found by its
        // column heading and not by its position.
        Gifts(IdLast);
        Assert.Equal(new uint[] { 1, 7 }, PreferentialGiftsTableManager.Instance.Select(p => p.Key).Order());
        Assert.True(PreferentialGiftsTableManager.Instance.TryGetType(1, out var once));
        Assert.Equal(new uint[] { 1, 2 }, once);
    }

    [Fact]
    public void A_state_of_day_0_keeps_the_offers_date_and_an_empty_level_list_empties_the_flags()
    {
        // The icon shows for an offer dated today, even though this state doesn't ask for the
        // dialog.
        long today = CommonVariable.GetNowServerTimeByStopWatch().ToBinary();
        State(Day(1, false, today, (false, 1), (true, 0)));
        Assert.Equal((1u, today, true, false, true), (Data.dayOfNumber, Data.lastTime, Data.firstOnState, Data.secondOnState, Data.threeOnState));
        Assert.Equal(new[] { false, true }, Data.isBuys);
        Assert.True(Data.IsShowIcon());
        // Day 0 carries no date, so lastTime must survive it, while the empty level list does
        // clear the bought flags and limits.
        State(Day(0, false, 0));
        Assert.Equal(today, Data.lastTime);
        Assert.Empty(Data.isBuys);
        Assert.Empty(Data.limitatNumbers);
        Data.lastTime = CommonVariable.GetNowServerTimeByStopWatch().AddDays(-1).ToBinary();
        Assert.False(Data.IsShowIcon());
    }

    [Fact]
    public void A_reset_forgets_the_tabs_states_and_the_toggle_and_waits_for_a_first_showing_again()
    {
        // Each flag is first given the opposite of its reset value, so the last check can't pass
        // on values that were there from the start.
        State(new PreferentialGiftsMessage.Response(0, 1, 1, 1, 1, 1, new ValueList<PreferentialGiftsMessage.Level>([new PreferentialGiftsMessage.Level(0, 1)]), 0));
        Data.isFirstLogin = false;
        Data.isShowToggle = true;
        Assert.Equal((true, true, true), (Data.firstOnState, Data.secondOnState, Data.threeOnState));
        Data.Reset();
        Assert.Equal((false, false, false, false, true), (Data.firstOnState, Data.secondOnState, Data.threeOnState, Data.isShowToggle, Data.isFirstLogin));
    }

    [Fact]
    public void The_first_showing_asks_for_the_state_and_that_state_fills_the_tabs()
    {
        State(Day(1, true, 0, (false, 1), (true, 0)));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
        Assert.Equal(1, Sent(77, 21));
        Assert.Empty(Screen.Items); // the state came before the dialog: only the one it asked for fills it
        // This plays the server's answer to the dialog's own request. It fills the open dialog
        // without asking again, so the count of 77/21 stays at 1.
        State(Day(1, true, 0, (false, 1), (true, 0)));
        Assert.Equal(1, Sent(77, 21));
        Assert.Equal(new uint[] { 100103, 101000 }, Screen.Items.Select(i => i.Id));
        Assert.Equal(new[] { "2", "10" }, Screen.Items.Select(i => i.CountText));
        Assert.Equal(new[] { true, false }, Screen.Items.Select(i => i.Tagged));
        // Tab 0 is level 1, which the state marks as not bought with a limit of 1, so the buy
        // button shows and the bought mark doesn't.
        Assert.Equal(("限购1次", true, false, 0), (Screen.LimitText, Screen.BuyShown, Screen.BoughtShown, Screen.ShownMark));

        Screen.OnTabClick(1); // levels 1, 2, 2 in the table: tab 1 is level 2, bought
        Assert.Equal(new uint[] { 101001, 101003 }, Screen.Items.Select(i => i.Id));
        Assert.Equal((false, true, 1), (Screen.BuyShown, Screen.BoughtShown, Screen.ShownMark));
        Screen.OnTabClick(4); // no level: empty, nothing to buy
        Assert.Empty(Screen.Items);
        Assert.Equal((false, false, ""), (Screen.BuyShown, Screen.BoughtShown, Screen.LimitText));
        // With no level behind the tab a buy click must send nothing.
        Screen.OnBuyClick();
        Assert.Equal(0, Sent(77, 25));
        // A state whose show flag is 0 closes a dialog that is already open.
        State(Day(1, false, 0));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
    }

    [Fact]
    public void A_state_outside_the_main_scene_waits_for_the_return()
    {
        StageManager.Instance.ChangeStage<LoginStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        State(Day(1, true, 0, (false, 1)));
        // The dialog may not have been built yet, so its existence is asked before its visibility.
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogPreferentialGifts>() && ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        // The pending offer is released by this call, made once the main scene has been entered
        // again.
        Data.ShowPending();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
    }

    [Fact]
    public void An_offer_that_pops_up_during_a_guide_step_waits()
    {
        Client.Tests.Guide.GuideFixture.Tables([(30001, "AlmanacBtn")], [(30000, "30001", 30002)]);
        Client.Tests.Guide.GuideFixture.Progress();
        // Trigger must return true, or no guide step would be running and the offer would have
        // nothing to wait for.
        Assert.True(GuideSystem.Instance.Trigger(30000, ZRUIHelper.Instance.GetInstance<DialogMain>()));
        State(Day(1, true, 0, (false, 1)));
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogPreferentialGifts>() && ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
        Assert.True(Data.pendingShow);
    }

    [Fact]
    public void An_offer_that_pops_up_under_the_reward_pop_up_waits_for_its_close()
    {
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        reward.UpdateRewardList(new List<uint> { 100103 }, new List<uint> { 2 });
        State(Day(1, true, 0, (false, 1)));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
        reward.OnSureBtnClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // The offer is looked for two frames after the reward closes, not in the same call.
        _host.StepFrames(2);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
        // a second close of the reward brings nothing more
        reward.UpdateRewardList(new List<uint> { 100103 }, new List<uint> { 2 });
        // The offer is hidden by hand, so a pending showing left over from the first close would
        // bring it back and fail the last check.
        Screen.ShowDlg(false);
        reward.OnSureBtnClick();
        _host.StepFrames(2);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>());
    }

    /// <summary>
    /// The columns are the answer code, its product, the product expected to be ordered and the
    /// tip. Code 2 orders, code 1 only tips that the gift was bought, and code 0 does neither.
    /// </summary>
    public static TheoryData<byte, uint, uint?, string?> CanBuyAnswers => new()
    {
        { 2, 3, 3, null },
        { 1, 3, null, "已购买" },
        { 0, 3, null, null },
    };

    [Theory]
    [MemberData(nameof(CanBuyAnswers))]
    public void A_can_buy_answer_orders_its_pay_goods_or_tips(byte back, uint type, uint? ordered, string? tip)
    {
        State(Day(1, true, 0, (false, 1)));
        // The first state opens the dialog; the second, as the answer it asked for, fills the tabs
        // before the buy click.
        State(Day(1, true, 0, (false, 1)));
        Screen.OnBuyClick();
        Assert.Equal([(1u, 1u)], _sent.Readers.Where(r => (r.BigId, r.SmallId) == (77, 25)).Select(r => (r.ReadUint32(), r.ReadUint32())));
        // Tips shown so far are counted first, so only one raised by the answer is compared.
        int tips = TipManager.Instance.Shown.Count;
        Data.isCanBuyPerferentialGifts(new CanGetPreferentialGiftsData { back = back, type = type });
        // The cast to uint? makes a missing order come out as null; a plain uint would give 0,
        // which looks like a product.
        Assert.Equal(ordered, _sent.Readers.Where(r => (r.BigId, r.SmallId) == (21, 6)).Select(r => (uint?)r.ReadUint32()).SingleOrDefault());
        Assert.Equal(tip, TipManager.Instance.Shown.Skip(tips).SingleOrDefault());
    }

    [Theory]
    [InlineData(PlatformType.VORNEL, 3u)]
    [InlineData(PlatformType.VORNELIOS, 103u)] // the iOS store's products lie 100 above
    public void A_can_buy_answer_orders_the_pay_goods_of_the_bridges_store(PlatformType platform, uint ordered)
    {
        var saved = ClientSettings.Current;
        try
        {
            ClientSettings.Current = new ClientSettings { PlatformType = platform };
            // The manager is reset after the settings change, so that the next use picks its
            // bridge for the platform under test.
            PlatformSDKManager.ResetInstance();
            State(Day(1, true, 0, (false, 1)));
            Screen.OnBuyClick();
            Data.isCanBuyPerferentialGifts(new CanGetPreferentialGiftsData { back = 2, type = 3 });
            Assert.Equal(ordered, _sent.Readers.Where(r => (r.BigId, r.SmallId) == (21, 6)).Select(r => r.ReadUint32()).Single());
        }
        finally
        {
            // Settings and manager are shared by the whole process, so both are put back even when
            // an assertion fails.
            ClientSettings.Current = saved;
            PlatformSDKManager.ResetInstance();
        }
    }

    [Fact]
    public void A_second_tap_within_half_a_second_buys_nothing()
    {
        State(Day(1, true, 0, (false, 1)));
        State(Day(1, true, 0, (false, 1)));
        // Presses the button itself and doesn't call OnBuyClick, because it is the repeated press
        // that is held back.
        var buy = ((ZRUIButton)Screen["BuyGiftsBtn"]!).button;
        buy.Press();
        buy.Press();
        Assert.Equal(1, Sent(77, 25));
        // No time passes between the first two presses, so only one is sent; after 0.6 seconds the
        // half second is over and the next press counts.
        _host.StepSeconds(0.6f);
        buy.Press();
        Assert.Equal(2, Sent(77, 25));
    }

    /// <summary>A pay product the pay table prices is asked for with its price before it is ordered.</summary>
    [Fact]
    public void A_priced_pay_goods_is_ordered_only_after_its_price_was_confirmed()
    {
        PayTableManager.Instance.ClearTable();
        // Product 1008 costs 30, the number that the question below must name.
        PayTableManager.Instance.Load("chongzhi_data", System.Text.Encoding.UTF8.GetBytes("编号,名称,商品编号,渠道类型,商品类型,商品子类型,排序,价格,元宝\n1008,礼包,com.sample.gift,1,3,0,1,30,0\n"));
        State(Day(1, true, 0, (false, 1)));
        Screen.OnBuyClick();
        Data.isCanBuyPerferentialGifts(new CanGetPreferentialGiftsData { back = 2, type = 1008 });
        // The answer alone must order nothing: the order goes out only after the confirm button is
        // pressed.
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (21, 6));
        var ask = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.Contains("花费30元购买该礼包？", ask.GameObject.GetComponentsInChildren<Text>(true).Select(t => t.Content));
        ask.confirmBtn.OnClick.Invoke();
        _host.StepSeconds(0.5f);
        Assert.Equal(1008u, _sent.Readers.Where(r => (r.BigId, r.SmallId) == (21, 6)).Select(r => r.ReadUint32()).Single());
        // Empties the shared table again, so that product 1008 isn't left priced for later tests.
        PayTableManager.Instance.ClearTable();
    }

    [Fact]
    public void A_purchase_result_opens_the_reward_popup_only_for_its_success_codes()
    {
        State(Day(1, true, 0, (false, 1)));
        // Code 3 comes with rewards too, so it is the code and not the reward list that keeps the
        // popup closed.
        Data.BuyPerferentialGifts(new GetPreferentialGiftsData { Back = 3, rewards = [100103], rewardsNumber = [2] });
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogReward>() && ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Data.BuyPerferentialGifts(new GetPreferentialGiftsData { Back = 1, rewards = [100103], rewardsNumber = [2] });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        // The popup's place among its siblings is noted before the new state arrives; if the gifts
        // refresh moved the layers, the index would change.
        int above = reward.Transform.GetSiblingIndex();
        State(Day(1, true, 0, (true, 0))); // the state after the purchase leaves the popup over the gifts
        Assert.Equal(above, reward.Transform.GetSiblingIndex());
        Assert.True(Screen.BoughtShown);
    }

    [Fact]
    public void Closing_sends_the_preference_only_when_the_box_changed()
    {
        State(Day(1, true, 0, (false, 1)));
        // The box was left as it was, so closing sends nothing.
        Screen.OnCloseClick();
        Assert.Equal(0, Sent(77, 24));
        // The dialog was just closed, so it is shown again before the box is changed. Setting the
        // box to the opposite of the stored value makes it a change whichever value is held.
        Screen.ShowDlg(true);
        Screen.ToggleOn = !Data.isShowToggle;
        Screen.OnCloseClick();
        Assert.Equal(1, Sent(77, 24));
    }

    /// <summary>
    /// At 23:59:30 there are 30 seconds left. Exactly at midnight the result is a full day, 86400,
    /// and not 0; the date also makes the count run over the end of a year.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 30, 30)]
    [InlineData(0, 0, 0, 86400)]
    public void The_countdown_runs_to_the_next_midnight(int hour, int minute, int second, long seconds) =>
        Assert.Equal(seconds, DialogPreferentialGifts.SecondsToMidnight(new DateTime(2026, 12, 31, hour, minute, second)));
}
