/*
 * Tests the paid hunt, the normal hunt, the fortune cat and the fountain through client requests,
 * comparing the answer, the client's data and the server's bag or stored luck state. Chance is
 * fixed in two places: DrawIndex chooses a hunt's slot, and _roll decides the cat's multiplier and
 * the fountain's return. Ask waits for the answer alone. State that the server pushes afterwards
 * needs a further _road.Send with only a condition, which keeps handling messages until it holds.
 * Cooldowns, day changes and free uses depend on the held clock, which tests advance by hand.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>
/// The luck activities' server side: the paid hunt's keys, slots and tiers, the normal hunt's cooldown, daily cap and
/// restart, the fortune cat's free use, VIP-limited prices and silver, and the fountain's wishes.
/// </summary>
public sealed class LuckSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    // the server's draws: random unless a test fixes them
    private Func<int, int> _roll = static n => Random.Shared.Next(n);
    private readonly DataNotices<DialogActivityDataType> _notices;

    /// <summary>
    /// Normal hunt 1131 and cat 1004 are ids from the tables, while the other two come from the
    /// sandbox's own constants.
    /// </summary>
    private const uint Paid = SandboxActivities.TreasureId, Normal = 1131, Cat = 1004, Fountain = SandboxActivities.FountainId;

    public LuckSandboxTests()
    {
        // The lambda looks up _roll at each call, so a test can replace the field after the road
        // is built. Passing _roll itself would tie the road to the first delegate.
        _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), activityTables: SandboxActivityTables.FromFolder(ShippedAssets.CsvData),
            roll: n => _roll(n));
        _notices = new DataNotices<DialogActivityDataType>(ZRDataType.ACTIVITY, static code => (DialogActivityDataType)code);
    }

    public void Dispose()
    {
        // The listener is released before the road, the reverse of how they were built.
        _notices.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// The client's side of the state, on a process-wide instance. Tests that wait for an entry to
    /// appear clear it first.
    /// </summary>
    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>
    /// The server's count of the item, the measure of what was really taken or granted.
    /// </summary>
    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>Sends and waits for the notice of that code; gives its payload.</summary>
    private object? Ask(DialogActivityDataType code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Drops earlier notices, so that one of the same code cannot be mistaken for this answer.
        // A test repeating a request relies on it.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == code), request);
        return _notices.First(n => n.Code == code).Payload;
    }

    /// <summary>
    /// Twelve slots, each with no extra round and with three, make 24 cases.
    /// </summary>
    public static TheoryData<int, int> Slots()
    {
        var d = new TheoryData<int, int>();
        for (int t = 0; t < 12; t++)
        {
            d.Add(t, 0);
            d.Add(t, 3);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_energy_sent_stops_the_client_s_run_on_the_drawn_slot(int slot, int rounds)
    {
        // uneven dampings, one of them tiny, so an off-by-one step or a float rounding would show
        double[] dampings = [100, 37.5, 250, 0.75, 120, 90, 333.3, 64, 100, 12.25, 480, 75];
        // The server works back from the slot to an energy, and the client's StopSlot then runs
        // forward from that energy. The two must agree, or the wheel would stop on a prize other
        // than the one granted.
        float energy = SandboxActivities.EnergyFor(slot, dampings, rounds);
        Assert.Equal(slot, TreasureHuntPanel.StopSlot(energy, dampings.Select(static d => (float)d).ToList()));
    }

    [Fact]
    public void A_paid_draw_takes_a_key_and_grants_the_drawn_slot_ten_draws_need_ten_keys_and_a_reached_tier_is_claimed_once()
    {
        // slots: 0 101000×2, 3 101003×1, 4 101004×2; tiers at 11, 20, 40, 60 draws (the first gives 101001×2 and 100103×3)
        var order = new Queue<int>([3, 4, 4, 0, 0, 0, 0, 0, 0, 0, 0]);
        // Eleven indexes cover one single draw and one of ten. A further draw would take slot 0.
        _road.Features.Get<SandboxActivities>().DrawIndex = _ => order.TryDequeue(out int i) ? i : 0;
        Data.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = Paid, TotalRewardList = [new() { totalCount = 11 }, new() { totalCount = 20 }, new() { totalCount = 40 }, new() { totalCount = 60 }] });
        ulong keys = Held(500111), stars = Held(101003), pieces = Held(101004), pills = Held(101000), exp = Held(101001);
        // Eleven keys pay for exactly 1 + 10 draws, which also brings the count to the first tier.
        Assert.Equal(11ul, keys);

        // The client knows the tiers already, but the server has counted 0 of the 11 draws.
        Assert.Equal(TreasureGetRewardState.TotalCountNotEnough, ((ValueTuple<TreasureGetRewardState, int>)Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, GetTotalTreasureRewardCommand.Writer(Paid, 0))!).Item1);

        Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.ONE_TREASURE, StartOneTreasureHunting.Writer(Paid)));
        Assert.Equal((101003u, 1u, 1), (Data.targetItemId, Data.targetItemCount, Data.curTotalCount));
        // The energy sent must lead the client's wheel to slot 3, the one whose item was granted.
        Assert.Equal(3, TreasureHuntPanel.StopSlot(Data.startEnergy, Enumerable.Repeat(100f, 12).ToList()));
        Assert.Equal((keys - 1, stars + 1), (Held(500111), Held(101003)));

        Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.TEN_TREASURE, StartTenTreasureHunting.Writer(Paid)));
        // The slots are listed in the order drawn, not sorted or merged.
        Assert.Equal([4, 4, 0, 0, 0, 0, 0, 0, 0, 0], Data.indexList);
        // Two 4s give 2 × 2 pieces, eight 0s give 8 × 2 pills, and the count is 1 + 10 = 11.
        Assert.Equal((0ul, pieces + 4, pills + 16, 11), (Held(500111), Held(101004), Held(101000), Data.curTotalCount));

        // no key left: refused with the state alone, nothing taken or counted
        Assert.Equal(TreasureHuntingState.MoneyRequest, Ask(DialogActivityDataType.ONE_TREASURE, StartOneTreasureHunting.Writer(Paid)));
        Assert.Equal(TreasureHuntingState.MoneyRequest, Ask(DialogActivityDataType.TEN_TREASURE, StartTenTreasureHunting.Writer(Paid)));
        // Read from the server's store: the two refused requests added nothing to the 11.
        Assert.Equal(11, _road.Features.Get<SandboxActivities>().Luck.Get(_road.RoleId, () => new LuckState()).Paid[Paid].Total);

        // The second value names the tier claimed, by its zero-based index.
        Assert.Equal((TreasureGetRewardState.Succ, 0), Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, GetTotalTreasureRewardCommand.Writer(Paid, 0)));
        Assert.Equal([true, false, false, false], Data.isGetList);
        Assert.Equal(exp + 2, Held(101001));
        // The count still meets the tier, so it is the earlier claim that refuses this one.
        Assert.Equal(TreasureGetRewardState.AlreadyGeted, ((ValueTuple<TreasureGetRewardState, int>)Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, GetTotalTreasureRewardCommand.Writer(Paid, 0))!).Item1);
        // Four tiers have indexes 0 to 3; index 4 is answered as if the activity did not exist.
        Assert.Equal(TreasureGetRewardState.ActivityNotExist, ((ValueTuple<TreasureGetRewardState, int>)Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, GetTotalTreasureRewardCommand.Writer(Paid, 4))!).Item1);
        Assert.Equal(exp + 2, Held(101001));
    }

    [Fact]
    public void With_no_free_grid_a_draw_or_tier_holding_an_item_not_held_is_refused_whole_while_held_items_and_money_still_come()
    {
        // paid slots 0 101000×2, 3 101003×1, 8 500001×2000; its first tier (11 draws) 101001×2 and 100103×3; normal slot 2 100103×2, slot 8 silver
        FullBag.Fill(_road, 101003, 100103);
        Data.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = Paid, TotalRewardList = [new() { totalCount = 11 }, new() { totalCount = 20 }, new() { totalCount = 40 }, new() { totalCount = 60 }] });
        // In order: 3 for the refused single draw; nine 0s and a 3 for the refused ten; 0 for the
        // single draw that succeeds; then 0 and 8 in turn for the last ten.
        var order = new Queue<int>([3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 3, 0, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8]);
        // Dequeue throws once the queue is empty, so the test also holds the server to 22 draws.
        _road.Features.Get<SandboxActivities>().DrawIndex = _ => order.Dequeue();
        var luck = _road.Features.Get<SandboxActivities>().Luck;
        // Reads 0 for a role with no record of the hunt, so it can be called before the first
        // accepted draw.
        int Total() => luck.Get(_road.RoleId, () => new LuckState()).Paid.GetValueOrDefault(Paid)?.Total ?? 0;
        ulong pills = Held(101000), exp = Held(101001), silver = Held(500001);

        Assert.Equal(TreasureHuntingState.Other, Ask(DialogActivityDataType.ONE_TREASURE, StartOneTreasureHunting.Writer(Paid)));
        // nine draws would fit, the tenth not: none is made
        Assert.Equal(TreasureHuntingState.Other, Ask(DialogActivityDataType.TEN_TREASURE, StartTenTreasureHunting.Writer(Paid)));
        // After both refusals the 11 keys, the pills and the count are untouched, though nine of
        // the ten prizes had room.
        Assert.Equal((11ul, pills, 0), (Held(500111), Held(101000), Total()));

        Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.ONE_TREASURE, StartOneTreasureHunting.Writer(Paid)));
        Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.TEN_TREASURE, StartTenTreasureHunting.Writer(Paid)));
        // Six 0s give 12 pills and five 8s give 10000 silver; 1 + 10 keys are gone and the count
        // is 11.
        Assert.Equal((0ul, pills + 12, silver + 10000, 11), (Held(500111), Held(101000), Held(500001), Total()));

        // the first tier's 101001 would fit, its 100103 not: nothing is given and the tier stays open
        Assert.Equal(TreasureGetRewardState.Other, ((ValueTuple<TreasureGetRewardState, int>)Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, GetTotalTreasureRewardCommand.Writer(Paid, 0))!).Item1);
        Assert.Equal((exp, 0ul), (Held(101001), Held(100103)));
        // No tier is marked as taken, so the refused claim could be made again once there is room.
        Assert.DoesNotContain(true, luck.Get(_road.RoleId, () => new LuckState()).Paid[Paid].Taken);

        // the normal hunt: a slot not held is refused and not counted, silver is drawn
        _road.Features.Get<SandboxActivities>().DrawIndex = _ => 2;
        Assert.Equal(TreasureHuntingState.Other, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(Normal)));
        // Asks the server for the record anew, so that what follows compares its state and not an
        // old client copy.
        Ask(DialogActivityDataType.INIT_TREASURENORMALDATA, UpdateTreasureHuntingNormalDataRequest.Writer(Normal));
        // A last use of 0 means the refused draw started no cooldown. That is why the next draw
        // succeeds without the clock moving.
        Assert.Equal((0, 0L, 0ul), (Data.TreasureHuntingNormal[Normal].dayUsedCount, Data.TreasureHuntingNormal[Normal].lastUsedTime, Held(100103)));
        _road.Features.Get<SandboxActivities>().DrawIndex = _ => 8;
        Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(Normal)));
        // The 10000 from the paid hunt and 2000 from this slot.
        Assert.Equal(silver + 12000, Held(500001));
        // its first tier (1 draw) gives 101000×3, held: it comes
        ulong before = Held(101000);
        // The third value turns true when a claim completes the tiers; one tier leaves it false.
        Assert.Equal((TreasureGetRewardState.Succ, 0, false), Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl, GetTotalTreasureNormalRewardCommand.Writer(Normal, 0)));
        Assert.Equal(before + 3, Held(101000));
    }

    [Fact]
    public void The_normal_hunt_keeps_its_cooldown_and_daily_cap_and_begins_its_tiers_again_once_all_are_claimed()
    {
        // The same slot for the whole test, so an accepted draw adds exactly 2 coupons.
        _road.Features.Get<SandboxActivities>().DrawIndex = _ => 2; // 100103×2, energy from the table's dampings
        Ask(DialogActivityDataType.INIT_TREASURENORMALDATA, UpdateTreasureHuntingNormalDataRequest.Writer(Normal));
        // Taken once and read throughout: later answers change this same object, which is how the
        // checks below see new counts.
        var record = Data.TreasureHuntingNormal[Normal];
        Assert.Equal((0, 0L), (record.dayUsedCount, record.lastUsedTime));
        ulong coupons = Held(100103);

        Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(Normal)));
        // The last use is the server clock's time in Unix milliseconds.
        Assert.Equal((1, _road.Clock.Now.ToUnixTimeMilliseconds()), (record.dayUsedCount, record.lastUsedTime));
        Assert.Equal(2, TreasureHuntPanel.StopSlot(Data.startEnergy_N, Enumerable.Repeat(100f, 12).ToList()));
        // inside the 60 s cooldown: refused, nothing counted or granted; the record keeps its day count
        _road.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(TreasureHuntingState.ProsLimit, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(Normal)));
        Assert.Equal((1, coupons + 2), (record.dayUsedCount, Held(100103)));
        // Draws 2 to 5 of the day. The 61 seconds before each put it just past the 60 second
        // cooldown.
        for (int i = 2; i <= 5; i++)
        {
            _road.Clock.Advance(TimeSpan.FromSeconds(61));
            Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(Normal)));
        }
        // The cooldown is over here too, so the refusal below can only come from the cap of five
        // draws a day.
        _road.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(TreasureHuntingState.DayCountLimit, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(Normal)));
        // Five accepted draws of 2 coupons; neither the hurried draw nor the sixth left a trace.
        Assert.Equal((5, coupons + 10), (record.dayUsedCount, Held(100103)));

        // the next day: the online role is told its day count is back to 0, and three more draws reach the last tier (8)
        _road.Clock.Advance(TimeSpan.FromDays(1));
        _notices.Clear();
        // Runs the day check directly, so the test does not depend on when the server would look
        // at the date by itself.
        _road.Features.Get<SandboxActivities>().CheckLuckDay();
        // No request is passed: this only handles incoming messages until the notice of the new
        // day has come.
        _road.Send(() => _notices.Any(n => n.Code == DialogActivityDataType.TREASUREHUNTING_NORMAL_REFRESHCOUNT));
        Assert.Equal(0, record.dayUsedCount);
        // The tiers count draws across days: 5 from yesterday and these 3 reach the last tier at
        // 8, although the day count began again at 0.
        for (int i = 0; i < 3; i++)
        {
            _road.Clock.Advance(TimeSpan.FromSeconds(61));
            Assert.Equal(TreasureHuntingState.Succ, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(Normal)));
        }
        for (int tier = 0; tier < 3; tier++)
            Assert.Equal((TreasureGetRewardState.Succ, tier, false), Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl, GetTotalTreasureNormalRewardCommand.Writer(Normal, tier)));
        // Claiming the fourth and last tier reports true, the sign that the round is complete.
        Assert.Equal((TreasureGetRewardState.Succ, 3, true), Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl, GetTotalTreasureNormalRewardCommand.Writer(Normal, 3)));
        // The payload is the role's draw count, which has gone back from 8 to 0 along with the
        // tiers.
        Assert.Equal(0, Ask(DialogActivityDataType.INIT_TREASURENORMALDATA, UpdateTreasureHuntingNormalDataRequest.Writer(Normal)));
        Assert.Equal([false, false, false, false], record.isGetList);
        // The first tier needs one draw. With the count back at 0 it is refused for that, not as
        // already claimed.
        Assert.Equal(TreasureGetRewardState.TotalCountNotEnough, ((ValueTuple<TreasureGetRewardState, int, bool>)Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl, GetTotalTreasureNormalRewardCommand.Writer(Normal, 0))!).Item1);
    }

    [Fact]
    public void The_fortune_cat_uses_its_free_use_first_then_prices_by_index_and_pays_the_level_s_silver_times_the_multiplier()
    {
        _road.Vip(2);
        // level 10: 1000 + 10 × 50 = 1500 silver a use; prices 10, 20, 30, 50 (the last past the end); VIP 2 allows 30 paid uses
        _roll = _ => 7000; // past the first chance (6000), inside the second: multiplier 3
        // Asks for the cat's state first, so that the client has a record to read.
        Ask(DialogActivityDataType.UPDATE_FORTUNE_CAT, UpdateFortuneCatWriter.Writer(Cat));
        var state = Data.FortuneCat[Cat];
        // 31 is the free use plus VIP 2's 30 paid ones. The price index stands at 0, and no next
        // free time is set while the free use is there.
        Assert.Equal((1, 31, (short)0, default(DateTime)), (state.FortuneCatEveryDayFreebieCount, state.FortuneCatEveryDayCount, state.CurrentFortuneCatConsume, state.FreebieTime));
        ulong gold = Held(500000), silver = Held(500001);

        var once = (UseFortuneCatData)Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, false))!;
        Assert.Equal((0, false, 3), (once.Back, once.Plural, once.CrticalStrike));
        // The free use costs no gold and pays 1500 × 3 = 4500 silver.
        Assert.Equal((gold, silver + 4500), (Held(500000), Held(500001)));
        // The new state comes after the answer, so the counts may be read only once this holds.
        _road.Send(() => Data.FortuneCat[Cat].FortuneCatEveryDayFreebieCount == 0);
        state = Data.FortuneCat[Cat];
        // 30 uses are left. The price index is still 0, because the free use does not move it, and
        // the next free use comes at the server's midnight.
        Assert.Equal((30, (short)0, new DateTime(2026, 3, 11, 0, 0, 0, DateTimeKind.Utc)), (state.FortuneCatEveryDayCount, state.CurrentFortuneCatConsume, state.FreebieTime));

        Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, false));
        Assert.Equal(gold - 10, Held(500000));
        var ten = (UseFortuneCatData)Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, true))!;
        // Reward is 10 × 1500 = 15000, a figure that leaves the multiplier out.
        Assert.Equal((0, true, 10, 15000u), (ten.Back, ten.Plural, ten.Count, ten.Reward));
        // Ten uses go on from the second price: 20, 30, then 50 for the other eight, 450 in all.
        Assert.Equal(gold - 10 - (20 + 30 + 8 * 50), Held(500000));

        // short of gold: refused and nothing taken or counted
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(500000, (uint)Held(500000) - 5)], out _);
        // The bag was brought down to 5 gold, while the price is now 50. Back 2 stands for too
        // little gold.
        Assert.Equal(2, ((UseFortuneCatData)Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, false))!).Back);
        Assert.Equal(5ul, Held(500000));
        // One single paid use and ten together make 11. Neither the free use nor the refused one
        // is counted.
        Assert.Equal(11, _road.Features.Get<SandboxActivities>().Luck.Get(_road.RoleId, () => new LuckState()).Cats[Cat].PaidUsed);
    }

    [Fact]
    public void Ten_uses_with_the_free_one_still_there_take_the_ten_next_prices_and_keep_the_free_use()
    {
        _road.Vip(2); // 30 paid uses; prices 10, 20, 30, then 50
        Ask(DialogActivityDataType.UPDATE_FORTUNE_CAT, UpdateFortuneCatWriter.Writer(Cat));
        ulong gold = Held(500000);
        // The true asks for ten at once. Unlike a single use, this does not spend the free one
        // first.
        var ten = (UseFortuneCatData)Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, true))!;
        Assert.Equal((0, 10), (ten.Back, (int)ten.Count));
        Assert.Equal(gold - 410, Held(500000)); // 10 + 20 + 30 + 7 × 50, the panel's figure
        // The price index has moved on by the ten paid uses, and waiting for it ensures that the
        // pushed state is in.
        _road.Send(() => Data.FortuneCat[Cat].CurrentFortuneCatConsume == 10);
        // The free use is still there, and 31 - 10 = 21 uses remain.
        Assert.Equal((1, 21), (Data.FortuneCat[Cat].FortuneCatEveryDayFreebieCount, Data.FortuneCat[Cat].FortuneCatEveryDayCount));
    }

    [Fact]
    public void The_fortune_cats_last_paid_use_takes_exactly_its_price_and_then_none_is_left()
    {
        _road.Vip(2); // VIP 2 allows 30 paid uses; the 30th costs 50 gold
        Ask(DialogActivityDataType.UPDATE_FORTUNE_CAT, UpdateFortuneCatWriter.Writer(Cat));
        var luck = _road.Features.Get<SandboxActivities>().Luck;
        // Seeds 29 paid uses directly. Day must be the server's present day number, so that the
        // count stands for today.
        luck.Update(_road.RoleId, () => new LuckState(), s => s.Cats[Cat] = new LuckState.CatDay { Day = (int)_road.Clock.DayNumber(), PaidUsed = 29 });
        // The seeding went past the client, so its state has to be asked for again.
        Ask(DialogActivityDataType.UPDATE_FORTUNE_CAT, UpdateFortuneCatWriter.Writer(Cat));
        // Two uses remain: the free one and the thirtieth paid one.
        Assert.Equal((1, 2), (Data.FortuneCat[Cat].FortuneCatEveryDayFreebieCount, Data.FortuneCat[Cat].FortuneCatEveryDayCount));

        Assert.Equal(0, ((UseFortuneCatData)Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, false))!).Back); // the free one
        var bag = _road.Features.Get<SandboxBag>();
        // Leaves exactly 50 gold, the price of that last use, so holding just the price must be
        // enough.
        Assert.True(bag.TryPay(_road.ServerSide, [(500000, (uint)Held(500000) - 50)], out _));
        Assert.Equal(0, ((UseFortuneCatData)Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, false))!).Back);
        Assert.Equal(0ul, Held(500000));
        _road.Send(() => Data.FortuneCat[Cat].FortuneCatEveryDayCount == 0);

        // Gold is put back so that an empty purse is not what stops the next request.
        bag.Grant(_road.RoleId, 500000, 100);
        ulong silver = Held(500001);
        // Back is 1, for no uses left, although 100 gold would not pay for ten either: the use
        // limit answers before the price does.
        Assert.Equal(1, ((UseFortuneCatData)Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, true))!).Back);
        // Gold, silver and the count of 30 all stay as they were.
        Assert.Equal((100ul, silver, 30), (Held(500000), Held(500001), luck.Get(_road.RoleId, () => new LuckState()).Cats[Cat].PaidUsed));
    }

    [Fact]
    public void On_a_server_east_of_utc_the_cats_next_free_use_is_the_servers_midnight_and_it_comes_back_then()
    {
        // 2026-03-10 09:00 UTC is 17:00 on a UTC+8 server: its midnight is 16:00 UTC, eight hours before the UTC one
        _road.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        Ask(DialogActivityDataType.UPDATE_FORTUNE_CAT, UpdateFortuneCatWriter.Writer(Cat));
        Ask(DialogActivityDataType.USE_FORTUNE_CAT, UseFortuneCatWriter.Writer(Cat, false));
        // Waits for the state that shows the free use as spent, which also carries the time of the
        // next one.
        _road.Send(() => Data.FortuneCat[Cat].FortuneCatEveryDayFreebieCount == 0);
        Assert.Equal(new DateTime(2026, 3, 10, 16, 0, 0, DateTimeKind.Utc), Data.FortuneCat[Cat].FreebieTime);

        // Brings the clock to 15:30 UTC, half an hour short of the server's midnight, so the free
        // time must not have changed.
        _road.Clock.Advance(TimeSpan.FromHours(6.5));
        Ask(DialogActivityDataType.UPDATE_FORTUNE_CAT, UpdateFortuneCatWriter.Writer(Cat));
        Assert.Equal(new DateTime(2026, 3, 10, 16, 0, 0, DateTimeKind.Utc), Data.FortuneCat[Cat].FreebieTime);
        // Now 16:30 UTC, or 00:30 on the server. The free use is back although the UTC date is
        // still the 10th.
        _road.Clock.Advance(TimeSpan.FromHours(1));
        Ask(DialogActivityDataType.UPDATE_FORTUNE_CAT, UpdateFortuneCatWriter.Writer(Cat));
        Assert.Equal(1, Data.FortuneCat[Cat].FortuneCatEveryDayFreebieCount);
    }

    [Fact]
    public void A_wish_puts_in_its_row_s_gold_returns_gold_and_leaves_no_wish_for_a_second_until_the_pay_gives_one()
    {
        _roll = _ => 1; // the row's second return
        // The server answers the upload with its own figures for the fountain.
        Ask(DialogActivityDataType.FONTANA_DITREVI, FontanaDiTreviWriter.Writer(Fountain, new DialogActivityFontanaDiTrevi.FontanaDiTreviInfo { Pay = 100 }));
        // Use is the number of wishes left, and UseCount the row the next wish will take,
        // beginning at 1.
        Assert.Equal((1u, 1u), (Data.FontanaDiTrevi[Fountain].Use, Data.FontanaDiTrevi[Fountain].UseCount));
        ulong gold = Held(500000);

        var wish = (UseFontanaDiTreviData)Ask(DialogActivityDataType.USE_FONTANA_DITREVI, UseFontanaDiTreviWriter.Writer(Fountain))!;
        Assert.Equal((0, "500000x15"), (wish.Back, string.Join(",", wish.ItemIdList.Zip(wish.ItemNumberList, static (i, n) => i + "x" + n))));
        // The first row takes 10 gold and its second return gives 15, a gain of 5.
        Assert.Equal(gold - 10 + 15, Held(500000));
        _road.Send(() => Data.FontanaDiTrevi[Fountain].Use == 0);
        // The next wish would use row 2.
        Assert.Equal(2u, Data.FontanaDiTrevi[Fountain].UseCount);

        Assert.Equal(1, ((UseFontanaDiTreviData)Ask(DialogActivityDataType.USE_FONTANA_DITREVI, UseFontanaDiTreviWriter.Writer(Fountain))!).Back);
        // With no wish left, neither the 10 is taken nor a return given, so the gain of 5 stands.
        Assert.Equal(gold + 5, Held(500000));

        // every 100 paid gives a wish: 150 passes one multiple, 50 more a second
        _road.Features.Get<SandboxActivities>().Paid(_road.ServerSide, _road.RoleId, 150);
        _road.Send(() => Data.FontanaDiTrevi[Fountain].Use == 1);
        // Payments add up: 50 alone passes no multiple of 100, but 150 + 50 = 200 does.
        _road.Features.Get<SandboxActivities>().Paid(_road.ServerSide, _road.RoleId, 50);
        _road.Send(() => Data.FontanaDiTrevi[Fountain].Use == 2);
    }

    [Fact]
    public void A_wish_with_exactly_its_row_s_gold_is_made_and_counted()
    {
        _roll = _ => 1; // the row's second return, 15
        Ask(DialogActivityDataType.FONTANA_DITREVI, FontanaDiTreviWriter.Writer(Fountain, new DialogActivityFontanaDiTrevi.FontanaDiTreviInfo { Pay = 100 }));
        // Leaves exactly the 10 gold the first row asks for.
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(500000u, (uint)Held(500000) - 10)], out _));
        Assert.Equal(0, ((UseFontanaDiTreviData)Ask(DialogActivityDataType.USE_FONTANA_DITREVI, UseFontanaDiTreviWriter.Writer(Fountain))!).Back);
        _road.Send(() => Data.FontanaDiTrevi[Fountain].Use == 0);
        // One wish is counted, row 2 is next, and the gold is 10 - 10 + 15 = 15.
        Assert.Equal((1u, 2u, 15ul), (Data.FontanaDiTrevi[Fountain].Count, Data.FontanaDiTrevi[Fountain].UseCount, Held(500000)));
    }

    [Fact]
    public void Past_the_server_s_midnight_an_online_role_is_told_unasked_that_its_normal_hunt_s_day_count_is_back_to_0()
    {
        // the road's clock stands at 09:00 UTC; the server looks at the date every minute
        Ask(DialogActivityDataType.INIT_TREASURENORMALDATA, UpdateTreasureHuntingNormalDataRequest.Writer(Normal));
        // Cleared after the record was asked for, so the notice waited for below must be one the
        // server sent by itself.
        _notices.Clear();
        // 15.1 hours after 09:00 is 00:06 the next day, which leaves the minute check several
        // minutes past midnight to notice the date.
        _road.Clock.Advance(TimeSpan.FromHours(15.1));
        _road.Send(() => _notices.Any(n => n.Code == DialogActivityDataType.TREASUREHUNTING_NORMAL_REFRESHCOUNT));
    }

    [Fact]
    public void A_role_entering_is_told_its_fortune_cats_and_normal_hunts_unasked()
    {
        // The road's own role may have filled these at its entry. Emptied, they can show what the
        // second role's entry brings.
        Data.FortuneCat.Clear();
        Data.TreasureHuntingNormal.Clear();
        var commands = new Wq.Engine.Net.CommandsSet();
        // The handlers must be registered before the login, as the pushes come with the entry and
        // need them in place.
        MessageReciveer.RegisterAllBeside(commands);
        var other = _road.LogInOther(commands);
        // Polls the second player's connection, since the pushes go to that one and not to the
        // road's player.
        Wait.Until(() => Data.FortuneCat.ContainsKey(Cat) && Data.TreasureHuntingNormal.ContainsKey(Normal), other.PollMsg, what: "the entry pushes");
        other.Close();
    }

    // a client is never trusted: a hunt or a fountain the server does not run gives nothing
    [Fact]
    public void Requests_naming_a_luck_activity_the_server_does_not_run_get_nothing()
    {
        ulong gold = Held(500000), coupons = Held(100103);
        Assert.Equal(TreasureHuntingState.ActivityNotExist, Ask(DialogActivityDataType.ONE_TREASURE_NORMAL, StartTreasureHuntingNormal.Writer(9999)));
        Assert.Equal(TreasureGetRewardState.ActivityNotExist,
            ((ValueTuple<TreasureGetRewardState, int, bool>)Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl, GetTotalTreasureNormalRewardCommand.Writer(9999, 0))!).Item1);
        // Gives the client a record of hunt 9999, so the refusal that follows is the server's
        // answer and not a gap in the client's data.
        Data.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = 9999 });
        Assert.Equal(TreasureGetRewardState.ActivityNotExist,
            ((ValueTuple<TreasureGetRewardState, int>)Ask(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, GetTotalTreasureRewardCommand.Writer(9999, 0))!).Item1);
        Assert.Equal(1, ((UseFontanaDiTreviData)Ask(DialogActivityDataType.USE_FONTANA_DITREVI, UseFontanaDiTreviWriter.Writer(9999))!).Back);
        int ignored = _road.IgnoredCount;
        // These three get no answer at all; the server only counts them as ignored, so the wait is
        // for the count to rise by three.
        _road.Send(() => _road.IgnoredCount == ignored + 3, UpdateFortuneCatWriter.Writer(9999), UseFortuneCatWriter.Writer(9999, false),
            UpdateTreasureHuntingNormalDataRequest.Writer(9999));
        // Being ignored must not cost the role its connection.
        _road.AssertStillOpen();
        Assert.Equal((gold, coupons), (Held(500000), Held(100103)));
    }

    [Fact]
    public void The_paid_hunt_s_upload_is_answered_with_the_role_s_count_the_server_keeps()
    {
        // Seeds the server with 7 draws, a figure the client has not been told.
        _road.Features.Get<SandboxActivities>().Luck.Update(_road.RoleId, static () => new LuckState(), s => s.Paid[Paid] = new LuckState.PaidHunt { Total = 7 });
        Data.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = Paid });
        // The uploaded info is empty, so the 7 in the answer can only be the server's own count.
        Assert.Equal(7, Ask(DialogActivityDataType.INIT_TREASURE_COUNT, UpdateTreasureHuntingInfo.Writer(Paid, new TreasureDataInfo())));
        // Four flags come back, one for each tier, all false because the seeded hunt has no tier
        // taken.
        Assert.Equal([false, false, false, false], Data.TreasureHunting[Paid].isGetList);
    }
}

