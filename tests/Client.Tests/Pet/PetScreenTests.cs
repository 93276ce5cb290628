/*
 * Feeds pet, fairyland, event and money data to the cultivation and travel screens and checks what
 * they display and which requests they send. Most tests show a screen first, then push data
 * through the shared DialogPetCultivateData, whose updates refresh the open screen, and read the
 * result from the screen's properties. Outgoing messages are collected in _f.Sent and picked out
 * by their BigId and SmallId pair, so a test clears that list just before the action it counts.
 * Time passes through Host.StepSeconds, while the regain moment of a pet is measured against the
 * server stopwatch. Data, tips and screens are singletons, so state left by an earlier step counts
 * unless it is cleared.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Pet;

/// <summary>The pet cultivation and travel screens over the shipped pet tables (3 fairylands at 200 and 500 gold, 60 s a vitality point, 3 travels).</summary>
public sealed class PetScreenTests : IDisposable
{
    /// <summary>
    /// The tables go in through the fixture's before callback because the expected values below,
    /// such as 330/660, 2/3 and the prices 200 and 500, are read from them and not set by the
    /// tests.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load(
            (PetConstTableManager.Instance, "mengchonglvxing_const_data"),
            (PetPropTableManager.Instance, "mengchonglvxing_item_data"), (PetExpLvTableManager.Instance, "mengchonglvxing_expLv_data"),
            (PetInfoTableManager.Instance, "mengchonglvxing_starLv_data"), (ItemTableManager.Instance, "item_data"));
    });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fetched from the manager at each use, so the tests push into the same object that the
    /// screens listen to.
    /// </summary>
    private static DialogPetCultivateData Data => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    /// <summary>
    /// Builds a pet whose ReagainTime is an absolute moment in ticks, not a duration: regainIn 90.5
    /// puts it 905,000,000 ticks after the current server time. The default 0 makes that moment
    /// now. Level 7 with 330 experience is half of the 660 the shipped table asks for, which gives
    /// the fill of 0.5 checked below.
    /// </summary>
    private static PetData Pet(uint id, uint vitality = 3, PetType type = PetType.Have, double regainIn = 0) => new()
    {
        PetId = id, PetName = "宠" + id, PetLevel = 7, PetExp = 330, PetStarLevel = 2, PetType = type, MaxPetVitality = 3, CurrentPetVitality = vitality,
        ReagainTime = (ulong)(CommonVariable.GetNowServerTimeByStopWatch().Ticks + (long)(regainIn * TimeSpan.TicksPerSecond)),
    };

    /// <summary>
    /// Here seconds is the time left, unlike the absolute regain moment of a pet: 3725 is shown as
    /// 1:02:05. The pet id and the seconds matter for a land of type Travel and stay 0 for the
    /// others.
    /// </summary>
    private static FairylandData Land(uint id, PetFairylandType type, uint pet = 0, long seconds = 0) =>
        new() { FairylandId = id, petFairylandType = type, TravelPetId = pet, ComeBackTime = seconds };

    /// <summary>
    /// The full regain moment may lie several points ahead, so the remainder gives the wait for the
    /// next one: 1500 s at 600 s a point leaves 300. A difference of exactly one point gives 0, not
    /// 60. The C# remainder keeps the sign of the dividend, hence -30, and a regain time of 0 must
    /// be answered before the division.
    /// </summary>
    [Theory]
    [InlineData(600, 1500, 300)]
    [InlineData(60, 59, 59)]
    [InlineData(60, 60, 0)]
    [InlineData(600, -30, -30)] // a moment already passed gives a negative remainder
    [InlineData(0, 1500, 0)] // no regain time: nothing to count
    public void The_time_to_the_next_point_is_the_whole_seconds_left_modulo_the_regain_time(long regain, long ahead, long expected)
    {
        // A fixed moment is passed as now, so the expected seconds don't depend on the clock or on
        // how long the test runs.
        long now = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc).Ticks;
        Assert.Equal(expected, DialogPetCultivate.TimeToNextPoint((ulong)(now + ahead * TimeSpan.TicksPerSecond), now, (ulong)regain));
    }

    [Fact]
    public void The_cultivation_panel_counts_down_at_zero_vitality_and_below_the_most_but_not_at_the_most()
    {
        // GetInstance hands back the screen that the data updates reach, so it has to be shown
        // before the list is pushed for the rows and the current pet to be filled.
        var screen = ZRUIHelper.Instance.GetInstance<DialogPetCultivate>();
        screen.ShowDlg(true);
        // The first pet has no vitality and the second is full, so one list serves both ends of
        // the range; the first row is chosen without a tap.
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000, vitality: 0, regainIn: 90.5), [10001] = Pet(10001) });
        Assert.Equal(10000u, screen.currPet!.PetId);
        Assert.True(screen.Rows[0].Selected && !screen.Rows[1].Selected);
        // 90 s (and a half, for the time the test takes) to the regain moment, 60 s a point: 30 s to the next point
        Assert.Equal((Login.LoginRoadFixture.Text(11918), "0:00:30", Login.LoginRoadFixture.Text(11917)), (screen.VitalityLabel, screen.VitalityValue, screen.CultivateCaption));
        // At zero vitality the countdown belongs to the time bar; between zero and the most it
        // belongs to the vitality mark, which has its own flag, VitalityCounting. The two must not
        // run together.
        Assert.True(screen.TimeBarShown && screen.TimerRunning && screen.TimeCounting);
        // The fill is 330 / 660 = 0.5, the stars follow PetStarLevel, and no vitality mark is lit
        // while the pet has none.
        Assert.Equal(("Lv7", "330/660", 0.5f, 2, 0), (screen.LevelLine, screen.ExpLine, screen.ExpFill, screen.LitStars, screen.LitVitality));

        // a current-pet reply at 2 of 3 stops the zero-vitality display and counts on the vitality mark
        Data.UpdateCurrentPetData(Pet(10000, vitality: 2, regainIn: 45));
        // The label value turns from a time into a count, and the button caption changes with it
        // from text 11917 to 11895.
        Assert.Equal(("2/3", Login.LoginRoadFixture.Text(11895)), (screen.VitalityValue, screen.CultivateCaption));
        Assert.False(screen.TimeBarShown || screen.TimerRunning || screen.TimeCounting);
        Assert.True(screen.VitalityCounting);
        Assert.Equal(2, screen.LitVitality);

        // at the most no countdown runs
        screen.OnClickPet(screen.Rows[1]);
        // The second pet has 3 of 3, so choosing it must also stop the countdown that was still
        // running for the first one.
        Assert.False(screen.VitalityCounting || screen.TimeCounting);
        Assert.Equal(3, screen.LitVitality);

        // a refreshed list without the current pet chooses the first
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10002] = Pet(10002), [10003] = Pet(10003) });
        // Neither 10000 nor 10001 is in the new list, so the current id can't be found again and
        // the choice falls back to the first row.
        Assert.Equal(10002u, screen.currPet!.PetId);
        screen.ShowDlg(false);
        // Hiding drops the current pet, which is why a later showing starts again from the first
        // row.
        Assert.Null(screen.currPet);
    }

    /// <summary>
    /// The limit of 0 means that a repeated reply may allocate nothing on the managed heap. Zero
    /// vitality is left out of the data because it takes the other display path, the time bar with
    /// its running clock text.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_current_pet_reply_below_the_most_refreshes_the_panel_without_making_anything(uint vitality) => LeastBytes.AtMost(0, this, t => t.ReplyBytes(vitality));

    /// <summary>
    /// Returns the bytes allocated by the third of three nearly equal replies. The first two take
    /// the costs of a first pass, such as the change from the zero-vitality display and texts made
    /// for new values, so the measured one shows the steady state.
    /// </summary>
    private long ReplyBytes(uint vitality)
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogPetCultivate>();
        screen.ShowDlg(true);
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000, vitality: 0, regainIn: 90.5) });
        // The pets are made before the measurement because their own allocation would be counted.
        // Only the regain moment differs between them, so level, experience and vitality give the
        // same texts each time.
        var replies = new[] { Pet(10000, vitality, regainIn: 45), Pet(10000, vitality, regainIn: 44), Pet(10000, vitality, regainIn: 43) };
        Data.UpdateCurrentPetData(replies[0]);
        Data.UpdateCurrentPetData(replies[1]);
        // This counter covers the current thread only, so the update has to do its work
        // synchronously here to be measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Data.UpdateCurrentPetData(replies[2]);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the second reading, since the tuples and the joined string allocate. It
        // also proves that the reply was really applied and not skipped to reach zero bytes.
        Assert.Equal(("Lv7", "330/660", vitality + "/3"), (screen.LevelLine, screen.ExpLine, screen.VitalityValue));
        Assert.True(screen.VitalityCounting);
        return bytes;
    }

    [Fact]
    public void A_countdown_that_starts_at_zero_asks_for_the_pet_once()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogPetCultivate>();
        screen.ShowDlg(true);
        // Half a second ahead is 0 whole seconds, so the countdown starts already finished. This
        // is the case where a request could be lost, or be repeated on every tick.
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000, vitality: 2, regainIn: 0.5) });
        // Showing the screen and filling the list may send requests of their own; only those made
        // by the countdown are to be counted.
        _f.Sent.Clear();
        _f.Host.StepSeconds(1.5f);
        // Comparing the whole list checks both the pet id in the message and that it was asked
        // once in 1.5 s, although more than one tick fits into that time.
        Assert.Equal([10000u], _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (76, 6)).Select(r => r.ReadUint32()));
        screen.ShowDlg(false);
    }

    [Fact]
    public void The_pill_answer_tells_the_pet_revived_by_name_or_that_no_pill_was_there()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogPetCultivate>();
        screen.ShowDlg(true);
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000, vitality: 0) });
        // The answer goes through the response class, as a received message would, and not
        // straight into the data object. Code 2 comes before code 1 so that the second tip has to
        // replace the first.
        Client.Tests.Net.Replies.Feed(new UseVitalityPillResponse(), new Protocol.Messages.UseVitalityPillMessage.Response(10000, 2));
        Assert.Equal(Login.LoginRoadFixture.Text(11921), TipManager.Instance.Last);
        Client.Tests.Net.Replies.Feed(new UseVitalityPillResponse(), new Protocol.Messages.UseVitalityPillMessage.Response(10000, 1));
        // Text 11922 has %s where the name goes. Without the placeholder the rest can be matched
        // as an ending, and the length check then shows that something was put in front of it.
        string done = Login.LoginRoadFixture.Text(11922).Replace("%s", string.Empty, StringComparison.Ordinal);
        Assert.EndsWith(done, TipManager.Instance.Last, StringComparison.Ordinal);
        Assert.True(TipManager.Instance.Last!.Length > done.Length); // the pet's name in front
    }

    [Fact]
    public void A_pet_without_vitality_offers_the_pill_only_while_the_bag_holds_one()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogPetCultivate>();
        screen.ShowDlg(true);
        // Zero vitality turns the cultivate button into the pill offer. The test puts no pill in
        // the bag, so the press must end in a tip, without the panel and without request (76, 4).
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000, vitality: 0, regainIn: 30) });
        _f.Sent.Clear();
        screen.OnClickCultivate();
        _f.Host.StepSeconds(0.5f);
        Assert.False(screen.PillPanelShown);
        Assert.Equal(Login.LoginRoadFixture.Text(11921), TipManager.Instance.Last);
        Assert.DoesNotContain(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (76, 4));
    }

    [Fact]
    public void An_empty_list_offers_the_first_pet_and_a_tapped_row_is_chosen_at_once_and_again_by_id_when_the_list_returns()
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogPetCultivate>();
        screen.ShowDlg(true);
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000), [10001] = Pet(10001) });
        // An empty list means the player has no pet yet, yet the rows stay: the count is still 2
        // and the current pet is still the first, while the gift panel is shown.
        Data.UpdatePetDataDic(new Dictionary<uint, PetData>());
        Assert.True(screen.GiftsShown);
        Assert.Equal((2, 10000u), (screen.Rows.Count, screen.currPet!.PetId));

        _f.Sent.Clear();
        // The tap changes the current pet at once and sends one (76, 2) request; the screen
        // doesn't wait for the answer to mark the row.
        screen.Rows[1].OnClick();
        Assert.Equal(10001u, screen.currPet!.PetId);
        Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (76, 2));
        // A new object with the same id and another level tells apart finding the pet again by id,
        // which shows Lv8, and keeping the old object, which would still show Lv7.
        var again = Pet(10001);
        again.PetLevel = 8;
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000), [10001] = again });
        Assert.Equal((10001u, "Lv8"), (screen.currPet!.PetId, screen.LevelLine));
        Assert.True(screen.Rows[1].Selected && !screen.Rows[0].Selected);

        // a current-pet reply at zero vitality only restarts the regeneration display
        var empty = Pet(10001, vitality: 0, regainIn: 30.5);
        // Level 9 marks this reply: the line must stay at Lv8 and three marks must stay lit,
        // because a reply at zero vitality updates only the countdown.
        empty.PetLevel = 9;
        Data.UpdateCurrentPetData(empty);
        Assert.Equal(("Lv8", 3), (screen.LevelLine, screen.LitVitality));
        Assert.Equal((Login.LoginRoadFixture.Text(11918), "0:00:30"), (screen.VitalityLabel, screen.VitalityValue));
        Assert.True(screen.TimeBarShown && screen.TimerRunning);

        // shown again, the list chooses its first row
        screen.ShowDlg(false);
        screen.ShowDlg(true);
        // Pet 10001 was chosen before the screen was hidden. The choice of the first row here
        // shows that the id isn't remembered across a hide.
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000), [10001] = Pet(10001) });
        Assert.Equal(10000u, screen.currPet!.PetId);
        screen.ShowDlg(false);
    }

    [Theory]
    [InlineData("first", 1, "宠10000 操作成功")]
    [InlineData("first", 2, null)]
    [InlineData("cultivate", 1, "宠10000 操作成功")]
    [InlineData("cultivate", 2, "萌宠体力不足，无法培养")]
    [InlineData("cultivate", 3, "萌宠已达到最高等级")]
    [InlineData("cultivate", 4, null)]
    [InlineData("pill", 1, "宠10000 操作成功")]
    [InlineData("pill", 2, "体力丹不足")]
    [InlineData("pill", 0, null)]
    public void A_single_action_answer_shows_the_tip_of_its_code(string action, byte back, string? tip)
    {
        var screen = ZRUIHelper.Instance.GetInstance<DialogPetCultivate>();
        screen.ShowDlg(true);
        Data.UpdatePetDataDic(new Dictionary<uint, PetData> { [10000] = Pet(10000) });
        // The queue is emptied and a dash is shown as a marker, so a code without a tip can be
        // told by the marker still being last. A null in the data stands for that case.
        TipManager.Instance.qCTips.Clear();
        TipManager.Instance.ShowTip("-");
        switch (action)
        {
            // Each action has its own data type and its own meaning for the codes: 2 is silent for
            // the first pet, but tells of lacking vitality or pills for the other two.
            case "first": Data.UpdateGetNew(new GetNewPetData { PetId = 10000, Back = back }); break;
            case "cultivate": Data.UpdatePetVitality(new PetCultivateData { PetId = 10000, Back = back }); break;
            default: Data.UseVitalityPill(new UseVitalityPillData { petId = 10000, back = back }); break;
        }
        Assert.Equal(tip ?? "-", TipManager.Instance.Last);
        screen.ShowDlg(false);
    }

    [Fact]
    public void Only_the_next_fairyland_shows_its_price_and_unlocking_needs_gold_of_at_least_that_price()
    {
        var travel = ZRUIHelper.Instance.GetInstance<DialogPetTravel>();
        travel.ShowDlg(true);
        // The dictionary is filled directly because the travel screen reads the pets from it when
        // the fairyland list arrives; the pets must therefore be in place before
        // UpdateFairylandDataList.
        Data.DicPetData.Clear();
        Data.DicPetData[10000] = Pet(10000, type: PetType.Travel);
        Data.DicPetData[10001] = Pet(10001);
        Data.travelNumer = 2;
        // Only two of the three fairylands are received. The third row is built from the tables as
        // the next to unlock and takes the second price, 500, since the first fairyland has none.
        Data.UpdateFairylandDataList([Land(0, PetFairylandType.Travel, 10000, 3725), Land(1, PetFairylandType.Open)]);
        var rows = travel.FairylandRows;
        Assert.Equal(3, rows.Count);
        Assert.Equal("2/3", travel.TravelNumber);
        Assert.True(rows[0].TravelShown && rows[0].Counting);
        // 3725 s is 3600 + 120 + 5, shown as 1:02:05. Name and stars come from the pet that
        // TravelPetId points to.
        Assert.Equal(("宠10000", 2, "1:02:05"), (rows[0].PetName, rows[0].LitStars, rows[0].ReturnTime));
        Assert.True(rows[1].OpenShown && !rows[1].LockShown);
        Assert.True(rows[2].LockShown && rows[2].CostShown);
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(Login.LoginRoadFixture.Text(11920), "500"), rows[2].Cost);

        // gold equal to the price is enough; one less opens the pay reminder
        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        money.DicMoney[MoneyType.GOLD] = 500;
        _f.Sent.Clear();
        rows[2].OnClickUnlockBtn();
        // The request carries the id of the fairyland, 2, and not the price.
        Assert.Equal([2u], _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (76, 7)).Select(r => r.ReadUint32()));
        money.DicMoney[MoneyType.GOLD] = 499;
        _f.Sent.Clear();
        rows[2].OnClickUnlockBtn();
        Assert.DoesNotContain(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (76, 7));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());

        // the pet page lists only the pets at home
        travel.OnClickSelectPetBtn();
        // Pet 10000 has type Travel and is left out, so only 10001 can be picked.
        Assert.Equal(["宠10001"], travel.PetRows.Select(r => r.PetName));

        // one fairyland received: its next shows the first price, the last only its lock
        Data.UpdateFairylandDataList([Land(0, PetFairylandType.Open)]);
        // With one fairyland received the next is row 1, at 200 gold. Row 2 isn't next any more,
        // so its price must disappear although it was shown a moment ago.
        Assert.Equal((true, false), (travel.FairylandRows[1].CostShown, travel.FairylandRows[2].CostShown));
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(Login.LoginRoadFixture.Text(11920), "200"), travel.FairylandRows[1].Cost);
        travel.ShowDlg(false);
    }

    // the food 610001 costs 500 silver, the amulet 610101 20 gold
    [Theory]
    [InlineData(500u, 20u, 1u, "sent")]
    [InlineData(499u, 20u, 1u, "silver")]
    [InlineData(500u, 19u, 1u, "pay")]
    [InlineData(500u, 20u, 0u, "travels")]
    public void A_start_takes_money_equal_to_its_cost_as_enough_and_then_needs_a_travel_left(uint silver, uint gold, uint travels, string outcome)
    {
        var travel = ZRUIHelper.Instance.GetInstance<DialogPetTravel>();
        travel.ShowDlg(true);
        Data.DicPetData.Clear();
        // The last food 7 is remembered but the last amulet is 0. Both are needed for a
        // preselection, so the start panel has to open with neither.
        var pet = Pet(10000);
        (pet.CurrPropertyId, pet.CurrAmuletId) = (7, 0);
        Data.DicPetData[10000] = pet;
        // First pass: with no travel left the button gives tip 11928 and the start panel doesn't
        // open at all. Travels are therefore checked here and once more at the start itself.
        Data.travelNumer = 0;
        Data.UpdateFairylandDataList([Land(0, PetFairylandType.Open)]);
        TipManager.Instance.qCTips.Clear();
        TipManager.Instance.ShowTip("-");
        travel.FairylandRows[0].OnClickGoTravelPetBtn();
        Assert.Equal((Login.LoginRoadFixture.Text(11928), false), (TipManager.Instance.Last, travel.StartPanelShown));

        Data.travelNumer = 1;
        travel.FairylandRows[0].OnClickGoTravelPetBtn();
        Assert.True(travel.StartPanelShown && travel.PetSlotShown);
        // a pet whose last amulet is 0 comes with no preselection at all
        travel.DispatchPet(10000);
        Assert.Equal((10000u, null, null), (travel.currentPet!.PetId, travel.currentProperty?.id, travel.currentAmulet?.id));
        Assert.Equal(Login.LoginRoadFixture.Text(11905), travel.StartTitle);
        travel.OnclickSelectPropertyBtn();
        // Single relies on the shipped table offering one food and one amulet; a second row of
        // either kind would make this throw.
        travel.FoodRows.Single().OnClick();
        travel.OnclickSelectAmuletBtn();
        travel.FoodRows.Single().OnClick();
        Assert.Equal((610001u, 610101u), (travel.currentProperty!.id, travel.currentAmulet!.id));

        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        money.DicMoney[MoneyType.SILVER] = silver;
        money.DicMoney[MoneyType.GOLD] = gold;
        // Set only now, because opening the panel needed a travel. In the last case the count
        // drops to 0 while the panel is open, which is how the second check is reached.
        Data.travelNumer = travels;
        _f.Sent.Clear();
        TipManager.Instance.qCTips.Clear();
        TipManager.Instance.ShowTip("-");
        travel.OnClickStartTravelBtn();
        // The message holds fairyland, pet, food and amulet in this order, and reading moves each
        // reader on, so the four values are taken in one pass.
        var sent = _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (76, 8)).Select(r => (r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32())).ToList();
        Assert.Equal(outcome == "sent" ? [(0u, 10000u, 610001u, 610101u)] : [], sent);
        Assert.Equal(outcome == "pay", ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // Too little silver gives a tip, while too little gold opens the pay dialog and leaves the
        // marker as the last tip.
        string? tip = outcome switch { "silver" => Login.LoginRoadFixture.Text(10334), "travels" => Login.LoginRoadFixture.Text(11928), _ => "-" };
        Assert.Equal(tip, TipManager.Instance.Last);
        // The panel closes only when the request was sent, so a refused start keeps the choices
        // made.
        Assert.Equal(outcome != "sent", travel.StartPanelShown);
        travel.ShowDlg(false);
    }

    [Fact]
    public void Two_returns_at_once_ask_twice_and_a_hidden_screen_counts_nothing_until_it_asks_again()
    {
        var travel = ZRUIHelper.Instance.GetInstance<DialogPetTravel>();
        travel.ShowDlg(true);
        Data.DicPetData.Clear();
        Data.DicPetData[10000] = Pet(10000, type: PetType.Travel);
        Data.DicPetData[10001] = Pet(10001, type: PetType.Travel);
        // Both trips end in the same second. Each row asks for the list by itself, so two (76, 1)
        // requests are expected and not one shared request.
        Data.UpdateFairylandDataList([Land(0, PetFairylandType.Travel, 10000, 1), Land(1, PetFairylandType.Travel, 10001, 1)]);
        _f.Sent.Clear();
        _f.Host.StepSeconds(2.5f);
        Assert.Equal(2, _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (76, 1)));

        Data.UpdateFairylandDataList([Land(0, PetFairylandType.Travel, 10000, 60), Land(1, PetFairylandType.Travel, 10001, 60)]);
        travel.ShowDlg(false);
        // Hiding must stop both row countdowns; otherwise they would go on asking for the list
        // from a closed screen.
        Assert.DoesNotContain(travel.FairylandRows, r => r.Counting);
        _f.Sent.Clear();
        travel.ShowDlg(true);
        // Showing sends one request, and the countdown starts again only when the list answers it,
        // with fresh seconds in place of those that passed while hidden.
        Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (76, 1));
        Data.UpdateFairylandDataList([Land(0, PetFairylandType.Travel, 10000, 60)]);
        Assert.True(travel.FairylandRows[0].Counting);
        travel.ShowDlg(false);
    }

    [Fact]
    public void The_travel_log_shows_the_last_event_first_and_no_time_for_a_bad_tick_count()
    {
        var travel = ZRUIHelper.Instance.GetInstance<DialogPetTravel>();
        travel.ShowDlg(true);
        Data.DicPetData.Clear();
        Data.DicPetData[10000] = Pet(10000);
        long at = new DateTime(2026, 3, 10, 9, 5, 7, DateTimeKind.Utc).Ticks;
        // The events arrive oldest first and are shown in reverse, so id 2 comes first. Its tick
        // count of -5 lies below the range of DateTime and must give an empty time, not an
        // exception.
        Data.UpdatePetEventInFoList(
        [
            new PetEventInFo { travelEventId = 1, petId = 10000, happendTime = at, travelReward = new Dictionary<uint, uint> { [500001] = 200, [100109] = 1 } },
            new PetEventInFo { travelEventId = 2, petId = 10000, happendTime = -5 },
        ]);
        var rows = travel.EventRows;
        Assert.Equal([2u, 1u], rows.Select(r => r.petEventInFo!.travelEventId));
        // The moment is formatted as it stands: 09:05:07 UTC is shown as 09:05:07, without a shift
        // to local time.
        Assert.Equal(("", "2026/03/10 09:05:07"), (rows[0].Time, rows[1].Time));
        // The name replaces the pet id, and each reward becomes one bracketed piece with amount
        // and item name, in the order of the dictionary.
        Assert.Equal("宠10000旅行归来，带回了【200个银两】【1个体力丹】", rows[1].Text);
        travel.ShowDlg(false);
    }
}
