/*
 * Drives the paid and the free treasure hunt, the fortune cat and the wishing fountain headless
 * through their pages. A test opens a page, feeds the server's answers into the shared activity
 * data, then reads back labels, dots, popups, tips and the requests the recording sender caught.
 * Time stands still until a test moves it, mostly through Step, which advances the clock and the
 * engine's frames together. Pages, tips and models are shared instances, so the order of calls
 * within a test matters: press, answer, step, check.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.ActivityRankingsAndSales;

/// <summary>
/// The treasure hunts', fortune cat's and wishing fountain's pages: the highlight's steps and stop, the draw buttons through
/// every answer, the keys and their dots, the free hunt's cooldown and daily cap, the cat's prices and popup, the wish's gold row.
/// </summary>
public sealed class LuckPanelTests : IDisposable
{
    /// <summary>
    /// Initializers run from top to bottom, so the host, the manual clock and the sender are in
    /// place before the constructor loads tables and syncs the server time.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly ManualClientClock _clock = ManualClientClock.Install();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    public LuckPanelTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        ConstTableManager.Instance.Load("sys_const_data", Resources.LoadBytes("csvData/sys_const_data.csv")!);
        TreasureItemTabgleManager.Instance.Load("xunbao_data", Resources.LoadBytes("csvData/xunbao_data.csv")!);
        TreasureRewardTableManager.Instance.Load("xunbao_award_data", Resources.LoadBytes("csvData/xunbao_award_data.csv")!);
        // 1,700,000,000 s in milliseconds, within the start and end times of the configs below, so
        // their activities count as running.
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// One frame is 100 ms on the clock and 0.1 s in the engine. Both must move: countdowns compare
    /// clock times while timers and animations live on frame time. The clock goes first, so the
    /// frame already sees the new time.
    /// </summary>
    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _clock.Advance(100);
            _host.StepSeconds(0.1f);
        }
    }

    /// <summary>
    /// Sets the keys held by way of the money model, as a server update would.
    /// </summary>
    private static void Keys(uint n)
    {
        var update = new CmdUpdateMoneyMessageData();
        update.ListMoneyData.Add(new MoneyData { MoneyType = MoneyType.TREASUREKEY, Number = n });
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().UpdateMoney(update);
    }

    /// <summary>
    /// The pairs sit on both sides of a limit. 5000.5 is above 5000 and waits 0.04 s, while 5000
    /// itself falls to the next row with 0.05 s. At 10 and below the wait stays at 1 s, so an
    /// energy of 0 still has a row.
    /// </summary>
    public static TheoryData<float, float> StepTimes => new()
    {
        { 5000.5f, 0.04f }, { 5000f, 0.05f }, { 1000f, 0.22f }, { 600f, 0.35f }, { 10.5f, 0.9f }, { 10f, 1.0f }, { 0f, 1.0f },
    };

    [Theory]
    [MemberData(nameof(StepTimes))]
    public void A_step_s_wait_is_the_first_row_the_energy_is_strictly_above(float energy, float seconds) =>
        Assert.Equal(seconds, TreasureHuntPanel.GetTimeByEnergy(energy));

    [Fact]
    public void A_run_of_1000_over_dampings_of_100_waits_3_77_s_and_stops_on_slot_10_and_the_sweep_s_arithmetic_holds()
    {
        float wait = 0;
        // Ten steps are taken, at energies 1000, 900 and so on down to 100; the wait is looked up
        // before the damping is taken off.
        for (float e = 1000; e > 0; e -= 100) wait += TreasureHuntPanel.GetTimeByEnergy(e);
        Assert.Equal(3.77f, wait, 3);
        // Starting from slot 0, ten dampings of 100 use up 1000 and the highlight ends on slot 10.
        // An energy of 1250 lasts for thirteen steps, the last begun with 50 left, and 13 less one
        // round of 12 is slot 1.
        Assert.Equal(10, TreasureHuntPanel.StopSlot(1000, Enumerable.Repeat(100f, 12).ToList()));
        // 11 wraps to 0: one round and a step more
        Assert.Equal(1, TreasureHuntPanel.StopSlot(1250, Enumerable.Repeat(100f, 12).ToList()));
        // the toggled copy is never negative; the waits grow every ten steps in integers
        Assert.Equal((9, 0, 6), (DialogActivityTreasureHunting.ToggledCopy(2, 5), DialogActivityTreasureHunting.ToggledCopy(5, 5), DialogActivityTreasureHunting.ToggledCopy(11, 5)));
        // The step number is divided by ten in integers: steps 0 to 9 wait the base time, step 10
        // twice that, and step 49 five times, 0.1 s.
        foreach (var (k, pause) in new[] { (0, 0.02f), (9, 0.02f), (10, 0.04f), (49, 0.1f) }) Assert.Equal(pause, DialogActivityTreasureHunting.SweepWait(0.02f, k), 5);
        // Minutes and seconds take two digits each with nothing between them: 65 s is 01 and 05.
        Assert.Equal(("1000", "0105"), (DialogActivityNormalTreasureHunting.MinutesSeconds(600), DialogActivityNormalTreasureHunting.MinutesSeconds(65)));
    }

    /// <summary>
    /// A full board: twelve slots with twelve counts and dampings, and four total tiers. Slot 3
    /// holds one 101003, the prize the granted draws below answer with. Each damping is 100, so an
    /// energy of 1450 takes fifteen steps and stops on slot 3.
    /// </summary>
    private const string Board = "{\"startTime\":1600000000,\"endTime\":1800000000,\"getStartTime\":1600000000,\"getEndTime\":1900000000,\"tittlePic\":\"Treasure\"," +
        "\"itemList\":[101000,101001,100103,101003,101004,100102,101000,101002,500001,101005,100103,101001],\"itemCountList\":[2,1,2,1,2,1,5,1,2000,1,5,3]," +
        "\"totalCountList\":[11,20,40,60],\"totalRewardList\":[{\"totalRewardIdList\":[101001]},{\"totalRewardIdList\":[101003]},{\"totalRewardIdList\":[101005]},{\"totalRewardIdList\":[101002]}]," +
        "\"totalRewardCountList\":[{\"totalRewardCountList\":[2]},{\"totalRewardCountList\":[2]},{\"totalRewardCountList\":[1]},{\"totalRewardCountList\":[3]}]," +
        "\"itemDamping\":[100,100,100,100,100,100,100,100,100,100,100,100]}";

    /// <summary>
    /// The config goes in after the page is shown. The sender is cleared last, so that a test sees
    /// only the requests made by its own presses.
    /// </summary>
    private DialogActivityTreasureHunting PaidHunt(string config = Board)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityTreasureHunting>();
        page.ShowActivity(9004, true);
        page.GetHttpActivityInfoList(config);
        _sent.Clear();
        return page;
    }

    /// <summary>
    /// A null tip means the refusal is silent, yet the buttons must come back all the same.
    /// </summary>
    public static TheoryData<TreasureHuntingState, uint?> Refusals => new()
    {
        { TreasureHuntingState.ProsLimit, 10144 }, { TreasureHuntingState.MoneyRequest, 11169 }, { TreasureHuntingState.OutOfActivityTime, 11773 },
        { TreasureHuntingState.ActivityNotExist, 11774 }, { TreasureHuntingState.Other, 11341 }, { TreasureHuntingState.None, null },
        { TreasureHuntingState.CountLimit, null }, { TreasureHuntingState.DayCountLimit, null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Every_refused_draw_shows_its_tip_and_gives_both_buttons_back(TreasureHuntingState state, uint? tip)
    {
        var page = PaidHunt();
        // Ten keys cover either button, so each press below reaches the server instead of the
        // quick buy.
        Keys(10);
        foreach (bool ten in new[] { false, true })
        {
            // Tips pile up in a shared list, so the count is noted before the press and only what
            // was added later is looked at. Without it the second round could pass on the first
            // round's tip.
            int tips = TipManager.Instance.Shown.Count;
            (ten ? page.TenBtn : page.OneBtn).Press();
            Assert.Single(_sent.Readers);
            _sent.Clear();
            // One press locks both buttons, so a second draw cannot be asked for while the first
            // awaits its answer.
            Assert.False(page.OneBtn.Interactable || page.TenBtn.Interactable);
            // The refusals carry 0 as the activity id, and the page must still take them as the
            // answer to its draw.
            if (ten) Data.OnTenTreasure(0, state, new List<int>(), 0);
            else Data.OnOneTreasure(state, 0, 0, 0, 0, 0);
            Assert.True(page.OneBtn.Interactable && page.TenBtn.Interactable);
            Assert.Equal(tip is { } id ? Word(id) : null, TipManager.Instance.Shown.Skip(tips).LastOrDefault());
            Step(6); // the press shield ends
        }
    }

    [Fact]
    public void Keys_decide_between_a_draw_and_the_quick_buy_and_light_the_button_dots()
    {
        var page = PaidHunt();
        // short of keys the quick buy is asked for the key (it opens where the mall sells it) and nothing is sent
        Keys(0);
        page.OneBtn.Press();
        Assert.Empty(_sent.Readers);
        Assert.True(ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>());
        // The instance is removed so that the next check proves a fresh request for the quick buy,
        // not the one from before.
        ZRUIHelper.Instance.RemoveInstance<DialogQuickBuy>();
        Step(6);

        // Nine keys are one short of ten draws but enough for one, so the ten button leads to the
        // quick buy and the single one sends.
        Keys(9);
        page.TenBtn.Press();
        Assert.Empty(_sent.Readers);
        Assert.True(ZRUIHelper.Instance.ContainInstance<DialogQuickBuy>());
        page.OneBtn.Press();
        var one = Assert.Single(_sent.Readers);
        Assert.Equal((155, 28, 9004u), ((int)one.BigId, (int)one.SmallId, one.ReadUint32()));

        Keys(10);
        page.ShowKeyCount();
        Assert.True(page.OneUpgradeImg.GameObject.ActiveSelf && page.TenUpgradeImg.GameObject.ActiveSelf);
        Assert.Equal(Word(11997) + "10", page.OwnedKeyText.Content);
    }

    /// <summary>
    /// The server has already paid out when the highlight starts, so leaving must cut the animation
    /// short without losing the prize display. One draw runs the highlight and ten draws sweep,
    /// hence the two cases.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Leaving_the_page_while_the_draw_runs_still_shows_the_paid_prizes(int draws)
    {
        var page = PaidHunt();
        Keys(10);
        Data.UpdateTreasureTotalCount(9004, 0, [false, false, false, false]);
        if (draws == 1)
        {
            page.OneBtn.Press();
            Data.OnOneTreasure(TreasureHuntingState.Succ, 9004, 1450, 101003, 1, 1);
        }
        else
        {
            page.TenBtn.Press();
            Data.OnTenTreasure(9004, TreasureHuntingState.Succ, [4, 4, 7, 0, 1, 2, 5, 6, 8, 9], 11);
        }
        // A single frame starts the animation but does not end it; the prize dialog must still be
        // closed here, or the check after leaving would prove nothing.
        Step(1);
        Assert.True(page.Running || page.Sweeping);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // Deactivating the object, rather than waiting, is what stops the animation and brings up
        // the prizes at once.
        page.GameObject.SetActive(false);
        Assert.False(page.Running || page.Sweeping);
        var rows = ZRUIHelper.Instance.GetInstance<DialogReward>().Rows;
        Assert.Equal(draws, rows.Count);
        if (draws == 1) Assert.Equal("升星石", rows[0].NameText);
    }

    /// <summary>
    /// Follows one granted draw, then ten, on the same page, and ends with a config too short to
    /// play. Positions are compared in world space, since the page is moved after it was built.
    /// </summary>
    [Fact]
    public void A_granted_draw_runs_the_highlight_to_the_server_s_slot_then_shows_the_prize_and_a_short_board_allows_no_draw()
    {
        var page = PaidHunt();
        // the hub places the page in its panel area after building it: the highlights follow the slots where they are now
        page.GameObject.Transform.LocalPosition += new System.Numerics.Vector3(180, -100, 0);
        Keys(10);
        page.OneBtn.Press();
        Data.UpdateTreasureTotalCount(9004, 0, [false, false, false, false]);
        // slot 3 with one extra round: 1200 + 250
        Data.OnOneTreasure(TreasureHuntingState.Succ, 9004, 1450, 101003, 1, 1);
        Assert.True(page.Running && page.SelectedEffect.GameObject.ActiveSelf);
        // The limit of 200 frames, 20 s, keeps a run that never stops from hanging the test; the
        // check after the loop then fails instead.
        for (int i = 0; i < 200 && page.Running; i++) Step(1);
        Assert.False(page.Running);
        Assert.Equal(3, page.curIndex);
        Assert.Equal(page.treasureItemList[3].Transform.Position, page.SelectedEffect.Transform.Position);
        Assert.Equal("升星石", Assert.Single(ZRUIHelper.Instance.GetInstance<DialogReward>().Rows).NameText);
        Assert.True(page.OneBtn.Interactable && page.TenBtn.Interactable);

        // ten draws with slot 4 twice: one highlight each on slots 4 and 7, on the slots
        Step(6);
        page.TenBtn.Press();
        Data.OnTenTreasure(9004, TreasureHuntingState.Succ, [4, 4, 7, 0, 1, 2, 5, 6, 8, 9], 11);
        for (int i = 0; i < 200 && page.Sweeping; i++) Step(1);
        Assert.False(page.Sweeping);
        var lit = page.tenDrawEffectPool.Select((c, i) => (c, i)).Where(static p => p.c.GameObject.ActiveSelf).ToList();
        // The pool is indexed by slot. Ten draws hit nine different slots, with 4 twice and 3 not
        // at all, so nine highlights stay lit while the prize dialog still lists ten rows.
        Assert.Equal([0, 1, 2, 4, 5, 6, 7, 8, 9], lit.Select(static p => p.i));
        Assert.All(lit, p => Assert.Equal(page.treasureItemList[p.i].Transform.Position, p.c.Transform.Position));
        Assert.Equal(10, ZRUIHelper.Instance.GetInstance<DialogReward>().Rows.Count);

        // two slots and one tier: logged, and a draw is refused before any request
        var shortBoard = PaidHunt("{\"startTime\":1600000000,\"endTime\":1800000000,\"getStartTime\":1600000000,\"getEndTime\":1900000000,\"itemList\":[101000,101001]," +
            "\"itemCountList\":[1,1],\"totalCountList\":[10],\"totalRewardList\":[{\"totalRewardIdList\":[101003]}],\"totalRewardCountList\":[{\"totalRewardCountList\":[1]}],\"itemDamping\":[0.5,0.5]}");
        // The same page instance takes the new config, so the full board from before must not
        // leave it marked as configured.
        Assert.False(shortBoard.Configured);
        Assert.Contains(_log.Errors, e => e.Contains("奖池不足12格", StringComparison.Ordinal));
        Step(6);
        shortBoard.OneBtn.Press();
        Assert.Empty(_sent.Readers);
        Assert.Equal(Word(11773), TipManager.Instance.Last);
    }

    private DialogActivityNormalTreasureHunting NormalHunt()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityNormalTreasureHunting>();
        page.ShowActivity(1131, true);
        return page;
    }

    /// <summary>
    /// Replaces the free hunt's state as the server would send it. A lastUsed of 0 stands for never
    /// drawn, so no cooldown runs; dayUsed counts against the five draws of a day.
    /// </summary>
    private static void NormalState(int dayUsed, long lastUsed, int total = 0) => Data.InitTreasureHuntingNormalData(new UpdateTreasureHuntingNormalData
    {
        ActivityId = 1131, totalCount = total, dayUsedCount = dayUsed, lastUsedTime = lastUsed, isGetList = [false, false, false, false],
    });

    [Fact]
    public void The_free_hunt_cools_down_after_a_draw_gives_its_button_back_at_the_end_and_refuses_past_the_daily_cap()
    {
        var page = NormalHunt();
        // Showing the page asks for its state with 55/35. The twelve slots are there before any
        // answer, so they come from the loaded tables rather than from the server.
        var asked = Assert.Single(_sent.Readers);
        Assert.Equal((55, 35, 1131u), ((int)asked.BigId, (int)asked.SmallId, asked.ReadUint32()));
        Assert.Equal(12, Data.TreasureHuntingNormal[1131].TreasureItemDataList.Count);
        NormalState(0, 0);
        // never drawn: no cooldown, the dot by the draws left
        Assert.Equal(("5", "", true, true), (page.LeftCountText.Content, page.RecoverTimeText.Content, page.OneBtn.Interactable, page.UpgradeImg.GameObject.ActiveSelf));

        // Milliseconds since m_StartDateTime by the server clock, the form in which the last
        // draw's time is sent.
        long now = (long)(CommonVariable.GetNowServerTimeByStopWatch() - CommonFunc.m_StartDateTime).TotalMilliseconds;
        Data.OnOneTreasureNormal(TreasureHuntingState.Succ, 1131, 1450, 101003, 1, 1, 1, now);
        // The draw left and the dot are separate rules: four draws remain, yet the cooldown locks
        // the button and puts the dot out.
        Assert.Equal(("4", false, false), (page.LeftCountText.Content, page.OneBtn.Interactable, page.UpgradeImg.GameObject.ActiveSelf));
        Assert.NotEqual("", page.RecoverTimeText.Content);
        // 620 frames are 62 s, enough to outlast the cooldown as well as the highlight's run.
        Step(620);
        Assert.Equal(("", true, true), (page.RecoverTimeText.Content, page.OneBtn.Interactable, page.UpgradeImg.GameObject.ActiveSelf));

        // the day's five used: 0 left, no dot, a press is refused before any request
        NormalState(5, 0);
        _sent.Clear();
        Assert.Equal(("0", false), (page.LeftCountText.Content, page.UpgradeImg.GameObject.ActiveSelf));
        Step(6);
        page.OneBtn.Press();
        Assert.Empty(_sent.Readers);
        Assert.Equal(Word(11938), TipManager.Instance.Last);
    }

    [Fact]
    public void The_free_hunt_hides_its_time_label_having_no_end_and_at_the_cooldown_s_end_lights_the_welfare_hall_s_row_even_while_the_hall_is_hidden()
    {
        ActivityTagTableManager.Instance.Load("activity_kind_data", Resources.LoadBytes("csvData/activity_kind_data.csv")!);
        ActivityTableManager.Instance.Load("activity_data", Resources.LoadBytes("csvData/activity_data.csv")!);
        var page = NormalHunt();
        NormalState(1, 0);
        // Called while the welfare hall does not exist yet: the end of the cooldown has to build
        // it to reach its row, but must not put it on screen.
        page.OnTimeUp(true);
        Assert.True(ZRUIHelper.Instance.ContainInstance<DialogWelfare>() && !ZRUIHelper.Instance.DialogVisible<DialogWelfare>()); // built, not shown
        var hall = ZRUIHelper.Instance.GetInstance<DialogWelfare>();
        hall.ShowDlg(true);
        page = NormalHunt();
        var label = page.GameObject.Transform.Find("active_time_text")!.GameObject.GetComponent<ZRUIText>()!;
        Assert.Equal((Word(10433) + ":", false), (label.text.Content, label.GameObject.ActiveSelf)); // no end countdown follows it

        long now = (long)(CommonVariable.GetNowServerTimeByStopWatch() - CommonFunc.m_StartDateTime).TotalMilliseconds;
        // A draw made just now starts the cooldown, so the row's dot must be out before the hall
        // is hidden; otherwise the last check could pass on an old dot.
        NormalState(1, now);
        var row = hall.listViewActivityList.Single(static r => r.TableData?.Id == 1131);
        row.UpdateUpgrade();
        Assert.False(row.Upgrade);
        hall.GameObject.SetActive(false);
        // Only the clock moves here and no frame runs, so the dot can come on only through the
        // direct OnTimeUp call that follows.
        _clock.Advance(700_000);
        page.OnTimeUp(true);
        Assert.True(row.Upgrade);
        Assert.True(Data.TreasureHuntingNormal[1131].canUse);
    }

    /// <summary>The board's boxes open at totals of 11, 20, 40 and 60.</summary>
    [Theory]
    [InlineData(11, 0, true)]
    [InlineData(10, 0, false)]
    [InlineData(19, 1, false)]
    [InlineData(60, 3, true)]
    public void A_box_is_claimed_once_the_total_reaches_its_count_and_else_shows_its_preview(int total, int box, bool claimed)
    {
        // The rows stand at the limits: a total of 11 opens box 0 and 10 does not, 19 is one short
        // of box 1, and 60 just opens box 3. No box is marked as taken, so the total alone
        // decides, and a press gives either a claim or a preview, not both.
        var page = PaidHunt();
        Data.UpdateTreasureTotalCount(9004, total, [false, false, false, false]);
        _sent.Clear();
        page.onBoxClick(box);
        Assert.Equal(claimed, _sent.Readers.Any(r => new MessageId(r.BigId, r.SmallId) == GetTotalTreasureRewardMessage.Id));
        Assert.Equal(!claimed, page.RewardPreviewPanel.ActiveSelf);
    }

    /// <summary>
    /// The state is asked for with a delay, so the test looks at both sides of it: nothing after
    /// 1.5 s, one request after 2.5 s in total. The sender is cleared before the claim because
    /// opening the page sent the same request.
    /// </summary>
    [Fact]
    public void A_claim_that_begins_the_tiers_again_asks_for_the_state_two_seconds_later()
    {
        NormalHunt();
        NormalState(1, 0, total: 8);
        _sent.Clear();
        Data.OnGetTotalCountRewardNormal(TreasureGetRewardState.Succ, 3, [true, true, true, true], 1131, true);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Step(15);
        Assert.Empty(_sent.Readers);
        Step(10);
        var again = Assert.Single(_sent.Readers);
        Assert.Equal((55, 35), ((int)again.BigId, (int)again.SmallId));
    }

    /// <summary>
    /// The prices are 10, 20, 30 and then 50 for good. From use 0 with 15 left, ten uses cost 410;
    /// with 3 left only those three count, 60; with none left 0. From use 6 the list is past its
    /// end, so two uses cost twice 50.
    /// </summary>
    public static TheoryData<int, int, uint> TenPrices => new()
    {
        { 0, 15, 10 + 20 + 30 + 7 * 50 }, { 0, 3, 10 + 20 + 30 }, { 0, 0, 0 }, { 6, 2, 100 },
    };

    [Theory]
    [MemberData(nameof(TenPrices))]
    public void Ten_uses_cost_the_next_prices_up_to_the_uses_left_past_the_end_the_last(int consume, int left, uint price)
    {
        var table = new FortuneCatTableData { NeedGoldList = [10, 20, 30, 50] };
        Assert.Equal(price, DialogActivityFortuneCat.TenUsePrice(table, consume, left));
        // A table without prices gives 0 instead of failing on its missing last entry.
        Assert.Equal(0u, new FortuneCatTableData().PriceAt(3));
    }

    /// <summary>
    /// Level 10 and VIP 0 are set before the page is shown. The tests lean on both: the level gives
    /// 1500 silver a use, and VIP 0 allows 20 paid uses.
    /// </summary>
    private DialogActivityFortuneCat Cat()
    {
        ActivityTableManager.Instance.Load("activity_data", Resources.LoadBytes("csvData/activity_data.csv")!);
        FortuneCatTableManager.Instance.Load("activity_zhaocai_data", Resources.LoadBytes("csvData/activity_zhaocai_data.csv")!);
        VIPTableManager.Instance.Load("privilege_data", Resources.LoadBytes("csvData/privilege_data.csv")!);
        UserInfo.Instance.dwUserLevel = 10;
        UserInfo.Instance.dwUserVipLevel = 0;
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityFortuneCat>();
        page.ShowActivity(1004, true);
        return page;
    }

    [Fact]
    public void The_cat_arms_one_midnight_refresh_however_often_it_is_shown_and_never_again_once_it_fired()
    {
        var page = Cat();
        var timer = page.UpdateTimer;
        Assert.NotNull(timer);
        page.ShowActivity(1004, true);
        Assert.Same(timer, page.UpdateTimer);
        // Counts only 55/1, the request for the cat's state, whatever else was sent.
        int Asked() => _sent.Readers.Count(r => (r.BigId, r.SmallId) == (55, 1));

        var now = CommonVariable.GetNowServerTimeByStopWatch();
        double toMidnight = (now.Date.AddDays(1) - now).TotalSeconds;
        _sent.Clear();
        // The clock passes midnight by two seconds before the engine takes the matching step, so
        // the timer fires with the new day already begun. The short frame after it gives follow-up
        // work its turn.
        _clock.Advance((long)(toMidnight * 1000) + 2000);
        _host.StepSeconds((float)toMidnight + 2f);
        _host.StepSeconds(0.1f);
        Assert.Equal(1, Asked());

        page.ShowActivity(1004, true);
        Assert.Same(timer, page.UpdateTimer);
        // Cleared after the page is shown again, so a request made by showing it is not mistaken
        // for a second firing during the next day.
        _sent.Clear();
        _clock.Advance(86_400_000);
        _host.StepSeconds(86_400f);
        _host.StepSeconds(0.1f);
        Assert.Equal(0, Asked());
    }

    [Fact]
    public void The_cat_shows_a_free_use_then_prices_or_none_past_the_VIP_limit_and_a_single_use_s_silver_with_its_badge()
    {
        var page = Cat();
        // With a free use at hand the price is hidden and the free wording stands in its place.
        Data.UpdateFortuneCat(new FortuneCatData { ActivityId = 1004, FortuneCatEveryDayFreebieCount = 1, FortuneCatEveryDayCount = 21 });
        Assert.Equal(("1500", Word(10765), false, false), (page.MoneyTxt.Content, page.UseOneTxt.Content, page.UseOneBg.GameObject.ActiveSelf, page.FreebieTimeTxt.GameObject.ActiveSelf));
        Assert.NotNull(page.FortuneCat);

        var midnight = CommonVariable.GetNowServerTimeByStopWatch().Date.AddDays(1);
        // One paid use is behind, so the next price is the second, 20. Ten uses then cost 20, 30
        // and eight times 50, which is 450.
        Data.UpdateFortuneCat(new FortuneCatData { ActivityId = 1004, FortuneCatEveryDayCount = 20, CurrentFortuneCatConsume = 1, FreebieTime = midnight, FreebieCount = 4 });
        Assert.Equal((Word(10758), "20", true, true, "20+30+50×8"), (page.UseOneTxt.Content, page.UseOneConsumeTxt.Content, page.UseOneBg.GameObject.ActiveSelf, page.FreebieTimeTxt.GameObject.ActiveSelf, "20+30+50×8"));
        Assert.Equal((20 + 30 + 8 * 50).ToString(System.Globalization.CultureInfo.InvariantCulture), page.UseTenConsumeTxt.Content);

        // VIP 0 allows 20 paid uses: at index 20 both prices hide, the buttons still ask
        Data.UpdateFortuneCat(new FortuneCatData { ActivityId = 1004, FortuneCatEveryDayCount = 1, CurrentFortuneCatConsume = 20, FreebieTime = midnight, FreebieCount = 5 });
        Assert.Equal((false, false, false), (page.UseOneBg.GameObject.ActiveSelf, page.UseTenBg.GameObject.ActiveSelf, page.FreebieTimeTxt.GameObject.ActiveSelf));
        _sent.Clear();
        page.UseOneBtn.Press();
        var use = Assert.Single(_sent.Readers);
        // The byte after the activity id is 0 for a single use.
        Assert.Equal((55, 2, 1004u, (byte)0), ((int)use.BigId, (int)use.SmallId, use.ReadUint32(), use.ReadUint8()));

        // A single answer carries a multiplier and no sum, so the page works out the silver
        // itself: 1500 times 3 is 4500. For ten uses the server's Reward is shown as sent, and a
        // multiplier of 1 brings no badge.
        Data.UseFortuneCat(new UseFortuneCatData { Back = 0, CrticalStrike = 3 });
        Assert.Equal(("4500", true, true), (page.RewardMoneyTxt.Content, page.RewardImg.GameObject.ActiveSelf, page.RewardCrticalStrikeImg.GameObject.ActiveSelf));
        // the badge names the multiplier in words too (its picture may be missing)
        Assert.Equal(Word(10101) + "×3", page.RewardCrticalStrikeImg.ArtText);
        Data.UseFortuneCat(new UseFortuneCatData { Back = 0, Plural = true, Count = 10, Reward = 15000, CrticalStrike = 1 });
        Assert.Equal(("15000", false), (page.RewardMoneyTxt.Content, page.RewardCrticalStrikeImg.GameObject.ActiveSelf));
        int shown = TipManager.Instance.Shown.Count;
        // Code 3 is a refusal without a tip, so the count must stand still; code 2 does show one.
        Data.UseFortuneCat(new UseFortuneCatData { Back = 3 });
        Assert.Equal(shown, TipManager.Instance.Shown.Count);
        Data.UseFortuneCat(new UseFortuneCatData { Back = 2 });
        Assert.Equal(Word(10766), TipManager.Instance.Last);
    }

    /// <summary>
    /// A tip from the language table is written as WORD: and its id, because this data is made
    /// outside the test instance, whose constructor loads that table. The test looks up the text
    /// when it runs.
    /// </summary>
    public static TheoryData<bool, UseFortuneCatData, string> LateAnswers => new()
    {
        // ten uses: the server's total; one use: its multiplier times the silver at level 10; a refusal: its tip
        { true, new UseFortuneCatData { Back = 0, Plural = true, Count = 10, Reward = 15000, CrticalStrike = 1 }, "恭喜获得银两×15000" },
        { false, new UseFortuneCatData { Back = 0, CrticalStrike = 4 }, "恭喜获得银两×6000" },
        { true, new UseFortuneCatData { Back = 2, Plural = true }, "WORD:10766" },
    };

    [Theory]
    [MemberData(nameof(LateAnswers))]
    public void An_answer_that_comes_after_the_page_was_left_is_told_in_a_tip_once(bool ten, UseFortuneCatData answer, string tip)
    {
        var page = Cat();
        (ten ? page.UseTenBtn : page.UseOneBtn).Press();
        // Left between the press and the answer, so no popup can show the prize and a tip has to
        // tell it. The page remembers that a use was asked for and forgets it after one answer,
        // which is why the same answer sent again stays silent.
        page.ShowDlg(false);
        Data.UseFortuneCat(answer);
        Assert.Equal(tip.StartsWith("WORD:", StringComparison.Ordinal) ? Word(uint.Parse(tip[5..], System.Globalization.CultureInfo.InvariantCulture)) : tip, TipManager.Instance.Last);
        Assert.False(page.RewardImg.GameObject.ActiveSelf);
        // heard once: a later answer while away, with no use asked for, tells nothing
        int shown = TipManager.Instance.Shown.Count;
        Data.UseFortuneCat(answer);
        Assert.Equal(shown, TipManager.Instance.Shown.Count);
    }

    [Fact]
    public void A_popup_left_while_it_comes_up_is_told_in_a_tip_and_one_left_after_stays_for_the_return()
    {
        var page = Cat();
        page.UseTenBtn.Press();
        Data.UseFortuneCat(new UseFortuneCatData { Back = 0, Plural = true, Count = 10, Reward = 15000 });
        // After 0.1 s the popup is still coming up, so leaving hides it and the tip takes over.
        _host.StepSeconds(0.1f);
        page.ShowDlg(false);
        Assert.Equal(("恭喜获得银两×15000", false), (TipManager.Instance.Last, page.RewardImg.GameObject.ActiveSelf));

        page.ShowDlg(true);
        page.UseTenBtn.Press();
        Data.UseFortuneCat(new UseFortuneCatData { Back = 0, Plural = true, Count = 10, Reward = 12000 });
        // After 1.5 s the popup has come up and the player has seen the sum. Leaving now adds no
        // tip, and the popup stays active for the return.
        _host.StepSeconds(1.5f);
        int shown = TipManager.Instance.Shown.Count;
        page.ShowDlg(false);
        Assert.Equal((shown, true), (TipManager.Instance.Shown.Count, page.RewardImg.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The lambda is static and gets the test as an argument, so it captures nothing.
    /// </summary>
    [Fact]
    public void A_single_use_s_popup_plays_its_mark_and_badge_steps_to_their_end_without_allocating() => LeastBytes.AtMost(0, this, static t => t.PopupStepsBytes());

    /// <summary>
    /// Returns the bytes allocated while a popup's steps play. Earlier popups run first, so that
    /// one-time costs such as compiling and first-use set-up fall outside the measurement.
    /// </summary>
    private long PopupStepsBytes()
    {
        var page = Cat();
        var badge = page.RewardCrticalStrikeImg.Transform;
        var mark = page.RewardGetImg.Transform;
        (float Badge, float Mark) Play()
        {
            page.PlayAnimation(4500, 3);
            float badgeTop = 0, markTop = 0;
            // Twenty frames cover the 2 s of the popup, and the largest scale seen on the way is
            // kept for the badge and the mark.
            for (int i = 0; i < 20; i++)
            {
                _host.StepSeconds(0.1f);
                badgeTop = Math.Max(badgeTop, badge.LocalScale.X);
                markTop = Math.Max(markTop, mark.LocalScale.X);
            }
            return (badgeTop, markTop);
        }
        Play();
        page.PlayAnimation(4500, 3);
        _host.StepSeconds(2f);
        // a third popup: from its start to its end, the steps it chains make nothing
        page.PlayAnimation(4500, 3);
        // The count starts after PlayAnimation, so what starting a popup allocates is left out and
        // only the chained steps are measured. The checks come after the second reading, since
        // they allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(2f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((System.Numerics.Vector3.One, System.Numerics.Vector3.One), (badge.LocalScale, mark.LocalScale));
        // the badge grows to four times and the mark to twice its size on the way
        var (badgeTop, markTop) = Play();
        // Frames are 0.1 s apart and may miss the very peak, so a range below 4 and below 2 is
        // accepted, but nothing above.
        Assert.InRange(badgeTop, 3.5f, 4f);
        Assert.InRange(markTop, 1.5f, 2f);
        return bytes;
    }

    [Fact]
    public void The_next_wish_s_gold_is_the_row_of_that_wish_number_whatever_its_id()
    {
        // Row id 7 has order 3 and costs 50, row id 8 has order 1 and costs 10, so a lookup by id
        // or by row position would not give 50 for the third wish. The quoted field holds a comma
        // that must not split the column.
        FontanaDiTreviTableManager.Instance.Load("wishing_well_data", System.Text.Encoding.UTF8.GetBytes("编号,顺序,投入元宝,返还元宝\n7,3,50,\"60,70\"\n8,1,10,12\n"));
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityFontanaDiTrevi>();
        page.ShowActivity(9041, true);
        page.GetHttpActivityInfoList("{\"StartTime\":1600000000,\"OverTime\":1800000000,\"RewardStartTime\":1600000000,\"RewardOverTime\":1900000000,\"ImgName\":\"F\",\"Pay\":100}");
        Data.UpdateFontanaDiTrevi(new FontanaDiTreviData { ActivityId = 9041, Use = 0, UseCount = 3 });
        Assert.Equal(("50", false), (page.ConsumeTxt.Content, page.UpgradeImg.GameObject.ActiveSelf));
        Assert.Equal(Word(11482).Replace("%s", "0", StringComparison.Ordinal), page.DesireCountTxt.Content);
        // another fountain's state refreshes from the page's own
        Data.UpdateFontanaDiTrevi(new FontanaDiTreviData { ActivityId = 9999, Use = 2, UseCount = 1 });
        Assert.Equal("50", page.ConsumeTxt.Content);
        _sent.Clear();
        page.DesireBtn.Press();
        var wish = Assert.Single(_sent.Readers);
        Assert.Equal((155, 10, 9041u), ((int)wish.BigId, (int)wish.SmallId, wish.ReadUint32()));
    }
}
