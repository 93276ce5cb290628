/*
 * Runs the client's garden requests against the sandbox server and checks both sides: the pots in
 * the client's garden data and the items in the server's bag. The constructor subscribes to the
 * garden and friend-garden data and waits for the pushed gardens, so each test starts with the
 * pots in place. OnePot is the usual path: it sends a request, asks for the whole garden behind
 * it, and returns the pot as the client then sees it. Time passes by advancing the road's clock,
 * and chances are fixed through the tables or a dice with a set roll.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features.Garden;

/// <summary>The sandbox's own gardens against the client's garden data: what it pushes, what it grows, and what it refuses.</summary>
public sealed class GardenSandboxTests : IDisposable, ZRUIObserver
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData));

    private readonly List<(int Code, object? Payload)> _notices = new();

    public GardenSandboxTests()
    {
        // Both subscriptions come before the first wait, so the notices of the gardens pushed
        // after entry are recorded as well.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.GARDEN, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIENDGARDEN, this);
        // Sends nothing and only waits for the server's push to fill the farm's nine pots. The
        // tests read Pots straight away, so the constructor must not return earlier.
        _road.Send(() => Pots(GardenFarmType.FARM).Count == 9);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>The friend-garden data's codes are kept 1000 above the garden's.</summary>
    private const int Friendly = 1000;

    /// <summary>
    /// The two kinds of data number their events separately. Adding 1000 to the friend garden's
    /// codes lets one list hold both, so its code 0 is stored as 1000 and not taken for the
    /// garden's 0.
    /// </summary>
    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add((eventData.dataType == ZRDataType.FRIENDGARDEN ? Friendly + type : type, obj));

    /// <summary>
    /// Looks up the client's pots on each call, so calling it again after a send shows the new
    /// state.
    /// </summary>
    private static Dictionary<uint, FlowerpotInfo> Pots(GardenFarmType type) => ZRDataSubjectManager.Instance.GetData<DialogGardenData>().GardenDataDic[type];

    /// <summary>
    /// Reads the server's bag, not the client's copy of it, so it shows what was really paid or
    /// given.
    /// </summary>
    private uint Held(uint item) => (uint)_road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>Sends, then asks for the whole garden, and waits for that answer (so the request's own answer, or its refusal, came first).</summary>
    private FlowerpotInfo OnePot(GardenFarmType type, uint pot, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Cleared before sending, so a whole-garden notice from an earlier step cannot end the
        // wait. Notices raised by the request itself stay in the list and can be checked after the
        // call.
        _notices.Clear();
        // The whole garden is announced with code 25 for the farm and 0 for the flower garden, so
        // waiting for the wrong one would never end.
        int init = type == GardenFarmType.FARM ? 25 : 0;
        _road.Send(() => _notices.Any(n => n.Code == init), request, CmdInitGardenResponseDataRequest.Instance.Writer(type, true));
        return Pots(type)[pot];
    }

    [Fact]
    public void Both_gardens_arrive_after_entry_with_the_pots_of_the_roles_level_and_vip_open()
    {
        foreach (var type in new[] { GardenFarmType.GARDEN, GardenFarmType.FARM })
        {
            var pots = Pots(type);
            Assert.Equal(Enumerable.Range(1, 9).Select(i => (uint)i), pots.Values.Select(p => p.flowerpotID));
            Assert.Equal([true, true, true, true, false, false, false, false, false], pots.Values.Select(p => p.isGetLock)); // level 10, VIP 0
            Assert.All(pots.Values, p => Assert.Equal(FlowerPotStateType.EMPTY, p.flowerPotStateType));
        }
    }

    [Fact]
    public void A_level_pot_reached_while_the_garden_was_closed_is_open_the_next_time_it_is_shown()
    {
        Assert.False(Pots(GardenFarmType.GARDEN)[5].isGetLock);
        // level 20 reached away from the garden: no screen asked for the pot to open
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, 20);
        // The request handed in is itself a whole-garden request, and the wait ends at the first
        // such answer. The pot therefore has to be open in the very first answer after the level
        // was raised.
        Assert.True(OnePot(GardenFarmType.GARDEN, 5, CmdInitGardenResponseDataRequest.Instance.Writer(GardenFarmType.GARDEN, true)).isGetLock);
        Assert.False(Pots(GardenFarmType.GARDEN)[6].isGetLock); // a points pot stays shut
    }

    [Fact]
    public void A_sown_pot_grows_on_the_servers_clock_is_ripe_only_when_due_and_its_harvest_is_paid()
    {
        uint seeds = Held(100002);
        var pot = OnePot(GardenFarmType.GARDEN, 1, CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, 100002));
        // This seed takes 60 s to ripen and is thirsty as soon as it is sown. The ripe time
        // checked next is a point in time, in milliseconds since the Unix epoch, on the server's
        // clock.
        Assert.Equal((FlowerPotStateType.SEEDIING, 60L, true), (pot.flowerPotStateType, pot.FlowerSeedTime, pot.isNeedWatering));
        Assert.Equal((long)(_road.Clock.Now.AddSeconds(60) - DateTimeOffset.UnixEpoch).TotalMilliseconds, pot.flowerRipeDateTime);
        _road.Send(() => Held(100002) == seeds - 1);

        // After 50 s there are 10 s left, more than the allowed 2 s, so the client's claim of
        // ripeness is not believed. At 58.5 s only 1.5 s are left and it is.
        _road.Clock.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal(FlowerPotStateType.SEEDIING, OnePot(GardenFarmType.GARDEN, 1, Mature(1)).flowerPotStateType);
        _road.Clock.Advance(TimeSpan.FromSeconds(8.5)); // within the 2 s the server allows
        Assert.Equal(FlowerPotStateType.MATURE, OnePot(GardenFarmType.GARDEN, 1, Mature(1)).flowerPotStateType);

        uint flowers = Held(110201);
        Assert.Equal(FlowerPotStateType.EMPTY, OnePot(GardenFarmType.GARDEN, 1,
            CmdGardenRefreshOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, GardenFarmOneFlowerEventType.HARVEST)).flowerPotStateType);
        // The harvest's own notice. It may still be in the list from the call above, as OnePot
        // clears only before sending, so nothing may clear the list in between.
        _road.Send(() => _notices.Any(n => n.Code == 18));
        Assert.Equal(2u, ZRDataSubjectManager.Instance.GetData<DialogGardenData>().FlowerPotHarvestGetPropIDDic[110201]);
        _road.Send(() => Held(110201) == flowers + 2);
    }

    /// <summary>
    /// Builds the client's message that a pot has ripened. It is a claim only: the server compares
    /// it with its own clock before it changes the pot.
    /// </summary>
    private static Wq.Engine.Net.AbstractBinaryMsgWriter Mature(uint pot) =>
        CmdGardenRefreshOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, pot, GardenFarmOneFlowerEventType.ONEMATURE);

    /// <summary>
    /// Each row breaks one condition of sowing: the pot is open, the seed belongs to that garden,
    /// and the bag holds it.
    /// </summary>
    [Theory]
    [InlineData(1, 5u, 100002u)] // a locked pot
    [InlineData(1, 2u, 130101u)] // a vegetable seed in the flower garden
    [InlineData(2, 2u, 100002u)] // a flower seed on the farm
    [InlineData(1, 2u, 110002u)] // a seed the bag does not hold
    [InlineData(1, 9u, 100002u)] // the last pot, locked
    public void A_sowing_the_role_may_not_make_changes_nothing(byte type, uint pot, uint seed)
    {
        var before = Held(seed);
        int ignored = _road.IgnoredCount;
        var after = OnePot((GardenFarmType)type, pot, CmdGardenSeedOneFlowerPotRequestData.Instance.writer((GardenFarmType)type, pot, seed));
        // Compared with NotEqual because the rows include locked pots, which need not be in the
        // same state as an open empty one.
        Assert.NotEqual(FlowerPotStateType.SEEDIING, after.flowerPotStateType);
        Assert.Equal(before, Held(seed));
        Assert.Equal(ignored, _road.IgnoredCount); // answered as refused, not dropped
    }

    /// <summary>
    /// Pots run from 1 to 9 and the gardens are 1 and 2, so each row names something just outside.
    /// Such a request is dropped, unlike a sowing that is merely not allowed.
    /// </summary>
    [Theory]
    [InlineData(1, 0u)]
    [InlineData(1, 10u)]
    [InlineData(3, 2u)]
    public void A_sowing_of_a_pot_or_garden_that_does_not_exist_is_ignored_and_takes_no_seed(byte type, uint pot)
    {
        var before = Held(100002);
        int ignored = _road.IgnoredCount;
        // A dropped request has no answer to wait for, so the wait is on the server's count of
        // ignored messages.
        _road.Send(() => _road.IgnoredCount == ignored + 1, CmdGardenSeedOneFlowerPotRequestData.Instance.writer((GardenFarmType)type, pot, 100002));
        Assert.Equal(before, Held(100002));
    }

    [Fact]
    public void Sowing_all_plants_as_many_pots_as_seeds_and_a_harvest_with_nothing_ripe_is_empty()
    {
        // The bag starts with two of these seeds while four pots are open, so the seeds run out
        // first: pots 1 and 2 are sown, 3 and 4 stay empty.
        Assert.Equal(2u, Held(110001));
        _road.Send(() => Pots(GardenFarmType.GARDEN).Values.Count(p => p.flowerPotStateType == FlowerPotStateType.SEEDIING) == 2,
            CmdGardenSeedMultiRequestData.Instance.write(GardenFarmType.GARDEN, 110001));
        Assert.Equal([FlowerPotStateType.SEEDIING, FlowerPotStateType.SEEDIING, FlowerPotStateType.EMPTY, FlowerPotStateType.EMPTY],
            Pots(GardenFarmType.GARDEN).Values.Take(4).Select(p => p.flowerPotStateType));
        _road.Send(() => Held(110001) == 0);

        _notices.Clear();
        // With nothing ripe the answer is a tip. The harvest's notice, code 9, must not come, and
        // the two seedlings must stay where they are.
        _road.Send(() => TipManager.Instance.Last == LanguageTableManager.Instance.GetContent(10567), CmdGardenHarvestMultiRequestData.Instance.Writer(GardenFarmType.GARDEN));
        Assert.DoesNotContain(_notices, n => n.Code == 9);
        Assert.Equal(2, Pots(GardenFarmType.GARDEN).Values.Count(p => p.flowerPotStateType == FlowerPotStateType.SEEDIING));
    }

    /// <summary>
    /// A row gives the action, whether the pot is sown, whether fertiliser is held and the chance
    /// of winning one, then the expected state, thirst, need of fertiliser and change in fertiliser
    /// held. Fertilising a sown pot with fertiliser in the bag gives -1; the same without any
    /// leaves pot and bag unchanged.
    /// </summary>
    [Theory]
    [InlineData(GardenFarmOneFlowerEventType.WATER, true, true, 0u, FlowerPotStateType.SEEDIING, false, true, 0)]
    [InlineData(GardenFarmOneFlowerEventType.WATER, true, true, 100u, FlowerPotStateType.SEEDIING, false, true, 1)] // a sure fertiliser for watering
    [InlineData(GardenFarmOneFlowerEventType.WATER, false, true, 100u, FlowerPotStateType.EMPTY, false, false, 0)]
    [InlineData(GardenFarmOneFlowerEventType.FERTILIZE, true, true, 0u, FlowerPotStateType.SEEDIING, true, false, -1)]
    [InlineData(GardenFarmOneFlowerEventType.FERTILIZE, true, false, 0u, FlowerPotStateType.SEEDIING, true, true, 0)]
    [InlineData(GardenFarmOneFlowerEventType.FERTILIZE, false, true, 0u, FlowerPotStateType.EMPTY, false, false, 0)]
    [InlineData(GardenFarmOneFlowerEventType.UPROOT, true, true, 0u, FlowerPotStateType.EMPTY, false, false, 0)]
    [InlineData(GardenFarmOneFlowerEventType.ONEMATURE, true, true, 0u, FlowerPotStateType.SEEDIING, true, true, 0)]
    public void A_pots_own_action_is_done_only_on_a_pot_in_the_state_it_needs(GardenFarmOneFlowerEventType action, bool sown, bool fertilizerHeld,
        uint fertilizerChance, FlowerPotStateType state, bool thirsty, bool unfertilized, int fertilizerChange)
    {
        // Set before anything is watered. A chance of 0 or 100 makes the outcome certain, so these
        // rows need no fixed dice.
        _road.Server.Options.GardenTables.FertilizeChance = fertilizerChance;
        if (sown) OnePot(GardenFarmType.GARDEN, 1, CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, 100002));
        // Pays away the whole stock of fertiliser, whatever the bag started with, so that none is
        // left for the action.
        if (!fertilizerHeld) Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(101003u, Held(101003))], out _));
        // Held in a signed type because the expected change can be -1.
        long fertilizer = Held(101003);
        var pot = OnePot(GardenFarmType.GARDEN, 1, CmdGardenRefreshOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, action));
        Assert.Equal((state, thirsty, unfertilized), (pot.flowerPotStateType, pot.isNeedWatering, pot.isNeedFertilize));
        Assert.Equal(fertilizer + fertilizerChange, Held(101003));
    }

    /// <summary>A draw that always rolls the same number.</summary>
    private sealed class HeldDice(int roll) : Random
    {
        /// <summary>
        /// Ignores maxValue, so the test has to choose rolls within the range the server asks for.
        /// Other draws are not fixed.
        /// </summary>
        public override int Next(int maxValue) => roll;
    }

    [Theory]
    // the harvest of chance 0 is sure, of 30 below a roll of 30, of 100 sure
    [InlineData(29, new uint[] { 110201, 110202, 110203 })]
    [InlineData(30, new uint[] { 110201, 110203 })]
    [InlineData(99, new uint[] { 110201, 110203 })]
    public void A_harvest_gives_each_item_below_its_chance_and_an_item_of_chance_0_or_100_surely(int roll, uint[] given)
    {
        var seeds = _road.Server.Options.GardenTables.Seeds;
        // Each entry is item, count and chance. The middle item's chance of 30 is the one the
        // rolls test: 29 is below it and gives the item, 30 is not and gives none.
        seeds[100002] = seeds[100002] with { Harvest = [(110201, 2, 0), (110202, 1, 30), (110203, 1, 100)] };
        _road.Features.Get<SandboxGarden>().NewRandom = () => new HeldDice(roll);
        uint[] items = [110201, 110202, 110203];
        // ToArray takes the counts now. Left as a lazy query, they would be read after the harvest
        // and no gain could be seen.
        var before = items.Select(Held).ToArray();
        OnePot(GardenFarmType.GARDEN, 1, CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, 100002));
        // The full growing time, so the harvest does not rest on the server's allowance of 2 s.
        _road.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(FlowerPotStateType.EMPTY, OnePot(GardenFarmType.GARDEN, 1,
            CmdGardenRefreshOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, GardenFarmOneFlowerEventType.HARVEST)).flowerPotStateType);
        uint[] counts = [2, 1, 1];
        Assert.Equal(items.Select((item, i) => before[i] + (given.Contains(item) ? counts[i] : 0)), items.Select(Held));
    }

    [Theory]
    // the table's chance of a fertiliser for watering a pot, against the roll
    [InlineData(30u, 29, 1)]
    [InlineData(30u, 30, 0)]
    public void Watering_gives_a_fertiliser_for_a_roll_below_the_tables_chance(uint chance, int roll, int gained)
    {
        _road.Server.Options.GardenTables.FertilizeChance = chance;
        _road.Features.Get<SandboxGarden>().NewRandom = () => new HeldDice(roll);
        // Both pots are sown before the fertiliser is counted. Pot 1 is watered alone, and pot 2
        // stays thirsty for the watering of all.
        foreach (uint pot in new uint[] { 1, 2 }) OnePot(GardenFarmType.GARDEN, pot, CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, pot, 100002));
        uint fertilizer = Held(101003);
        OnePot(GardenFarmType.GARDEN, 1, CmdGardenRefreshOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, GardenFarmOneFlowerEventType.WATER));
        Assert.Equal(fertilizer + gained, Held(101003));
        // watering all: one draw a thirsty pot
        OnePot(GardenFarmType.GARDEN, 2, CmdGardenWaterMultiRequestData.Instance.writer(GardenFarmType.GARDEN));
        // Watering all may draw only for pot 2, since pot 1 has had its water. With a winning roll
        // that makes 1 + 1 = 2 fertilisers; a draw for pot 1 as well would make 3.
        Assert.Equal(fertilizer + 2 * gained, Held(101003));
    }

    [Fact]
    public void With_nothing_sown_watering_all_and_fertilising_all_answer_that_nothing_was_done()
    {
        uint fertilizer = Held(101003);
        _road.Send(() => TipManager.Instance.Last == "当前没有地方可以浇水", CmdGardenWaterMultiRequestData.Instance.writer(GardenFarmType.GARDEN));
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == 19), CmdGardenFertilizeMultiRequestData.Instance.Writer(GardenFarmType.GARDEN));
        // Fertilising all answers with a notice even when nothing was done, and its payload says
        // so with false; watering all answers with a tip instead.
        Assert.Equal(false, _notices.First(n => n.Code == 19).Payload);
        Assert.Equal(fertilizer, Held(101003));
    }

    [Fact]
    public void Watering_all_waters_the_sown_pots_and_fertilising_takes_one_fertiliser_each()
    {
        OnePot(GardenFarmType.FARM, 1, CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.FARM, 1, 130101));
        _notices.Clear();
        // Waits for both the result's notice and the changed pot, so the test does not depend on
        // which of them reaches the client first.
        _road.Send(() => _notices.Any(n => n.Code == 31) && !Pots(GardenFarmType.FARM)[1].isNeedWatering, CmdGardenWaterMultiRequestData.Instance.writer(GardenFarmType.FARM));
        Assert.True(((WaterAllFlowerResult)_notices.First(n => n.Code == 31).Payload!).IsSelf);

        uint fertilizer = Held(101003);
        long ripe = Pots(GardenFarmType.FARM)[1].flowerRipeDateTime;
        _notices.Clear();
        // The ripe time is part of the wait, so the halved time is in the client's data before it
        // is compared below.
        _road.Send(() => _notices.Any(n => n.Code == 44) && Pots(GardenFarmType.FARM)[1].flowerRipeDateTime < ripe, CmdGardenFertilizeMultiRequestData.Instance.Writer(GardenFarmType.FARM));
        // fertiliser halves the time left to ripeness
        long now = (long)(_road.Clock.Now - DateTimeOffset.UnixEpoch).TotalMilliseconds;
        // The clock has not moved since the sowing, so the sum is exact: with 40 s left, the pot
        // would now be ripe in 20 s.
        Assert.Equal(now + (ripe - now) / 2, Pots(GardenFarmType.FARM)[1].flowerRipeDateTime);
        Assert.Equal(true, _notices.First(n => n.Code == 44).Payload);
        _road.Send(() => Held(101003) == fertilizer - 1);
        Assert.False(Pots(GardenFarmType.FARM)[1].isNeedFertilize);
    }

    [Fact]
    public void A_points_pot_opens_only_for_its_price_and_an_init_notice_gets_no_answer()
    {
        _notices.Clear();
        // The role cannot pay yet, so the answer comes with IsSuccess false and the pot stays
        // shut.
        _road.Send(() => _notices.Any(n => n.Code == 60), CmdGardenUseMoneyUnLockFlowerPotRequestData.Instance.write(GardenFarmType.GARDEN, 6));
        Assert.False(((UseMoneyUnLockFlowerPotIDResult)_notices.Single(n => n.Code == 60).Payload!).IsSuccess);
        Assert.False(Pots(GardenFarmType.GARDEN)[6].isGetLock);

        // 60 points are granted and 10 remain after the pot is opened, so its price is 50.
        // Granting more than the price shows that only the price is taken.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 500062, 60);
        _road.Send(() => Held(500062) == 60);
        _notices.Clear();
        _road.Send(() => Pots(GardenFarmType.GARDEN)[6].isGetLock, CmdGardenUseMoneyUnLockFlowerPotRequestData.Instance.write(GardenFarmType.GARDEN, 6));
        Assert.True(((UseMoneyUnLockFlowerPotIDResult)_notices.Single(n => n.Code == 60).Payload!).IsSuccess);
        _road.Send(() => Held(500062) == 10);
        // an open pot is not paid for again
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 500062, 50);
        // The bag again holds 10 + 50 = 60, enough for the price, so the refusal can only come
        // from the pot being open already, and all 60 must still be there afterwards.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == 60), CmdGardenUseMoneyUnLockFlowerPotRequestData.Instance.write(GardenFarmType.GARDEN, 6));
        Assert.False(((UseMoneyUnLockFlowerPotIDResult)_notices.Single(n => n.Code == 60).Payload!).IsSuccess);
        Assert.Equal(60u, Held(500062));

        _notices.Clear();
        // The last argument tells the two requests apart: false makes it a notice without an
        // answer, true asks for the garden. The second request's answer, code 0, shows that the
        // farm's notice was handled and raised no code 25.
        _road.Send(() => _notices.Any(n => n.Code == 0), CmdInitGardenResponseDataRequest.Instance.Writer(GardenFarmType.FARM, false),
            CmdInitGardenResponseDataRequest.Instance.Writer(GardenFarmType.GARDEN, true));
        Assert.DoesNotContain(_notices, n => n.Code == 25);
        _road.AssertStillOpen();
    }
    [Fact]
    public void A_bot_friends_garden_shows_its_thirsty_pots_once_and_a_stranger_has_none()
    {
        var visit = ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>();
        Wq.Engine.Net.AbstractBinaryMsgWriter Ask() => CmdFriendGardenGetGardenDataRequestData.Instance.Writer(new(SandboxFriendBots.Online0, FriendGardenEventType.UPDATEGARDEN), GardenFarmType.GARDEN);
        _road.Send(() => _notices.Any(n => n.Code == Friendly + (int)FriendGardenEventType.UPDATEGARDEN), Ask());
        var pots = visit.FriendGardenDataDic[GardenFarmType.GARDEN];
        // Three of the nine pots are thirsty, which is the count the first watering must report.
        Assert.Equal([true, true, true, false, false, false, false, false, false], pots.Values.Select(p => p.isNeedWatering));
        Assert.Equal(FlowerPotStateType.SEEDIING, pots[1].flowerPotStateType);

        // Waters a friend's garden and returns the result message. It clears the notices first,
        // because it is called three times and would otherwise return an earlier result.
        CmdWaterFriendGardenResultMessageData Water(string id)
        {
            _notices.Clear();
            _road.Send(() => _notices.Any(n => n.Code == Friendly + (int)FriendGardenEventType.UPDATEWATERRESULT), CmdFriendGardenWaterOnePotRequestData.Instance.Writer(id, GardenFarmType.GARDEN));
            return (CmdWaterFriendGardenResultMessageData)_notices.First(n => n.Code == Friendly + (int)FriendGardenEventType.UPDATEWATERRESULT).Payload!;
        }
        Assert.Equal(3u, Water(SandboxFriendBots.Online0).SuccessCount);
        Assert.Equal(0u, Water(SandboxFriendBots.Online0).SuccessCount); // nothing thirsty any more
        Assert.Equal(0u, Water(SandboxFriendBots.StrangerLow).SuccessCount); // not a friend
        // Asks for the garden afresh, so the watered pots are shown to be kept on the server and
        // not just counted in the result.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == Friendly + (int)FriendGardenEventType.UPDATEGARDEN), Ask());
        Assert.DoesNotContain(visit.FriendGardenDataDic[GardenFarmType.GARDEN].Values, p => p.isNeedWatering);

        // no answer for a stranger's garden: the event log's answer comes first
        _notices.Clear();
        // A stranger's garden gets no answer, so the wait is for the event log requested behind
        // it, code 15.
        _road.Send(() => _notices.Any(n => n.Code == 15),
            CmdFriendGardenGetGardenDataRequestData.Instance.Writer(new(SandboxFriendBots.StrangerLow, FriendGardenEventType.UPDATEGARDEN), GardenFarmType.GARDEN),
            CmdGetGardenFriendEventRequestData.Instance.Writer(GardenFarmType.GARDEN));
        Assert.DoesNotContain(_notices, n => n.Code == Friendly + (int)FriendGardenEventType.UPDATEGARDEN);
    }

    [Theory]
    // a friend's garden asked with the event of its own garden type is read; any other event, or no friend id, drops the ask
    [InlineData(FriendGardenMessage.UpdateGarden, SandboxGarden.Garden, true, false)]
    [InlineData(FriendGardenMessage.UpdateFarm, SandboxGarden.Farm, true, false)]
    [InlineData(FriendGardenMessage.UpdateFarm, SandboxGarden.Garden, true, true)]
    [InlineData(FriendGardenMessage.UpdateGarden, SandboxGarden.Farm, true, true)]
    [InlineData(FriendGardenMessage.UpdateGarden, SandboxGarden.Garden, false, true)]
    public void A_friends_garden_is_asked_with_the_event_of_its_own_type(byte eventType, byte type, bool friend, bool dropped)
    {
        int ignored = _road.IgnoredCount;
        // Sent before the log request and without waiting, since a dropped ask has no answer. When
        // the log's answer arrives the server has gone past this message, and the ignored count
        // shows whether it was dropped.
        _road.Player.SendMsg(MessageBody.Frame(new FriendGardenMessage.Request(friend ? SandboxFriendBots.Online0 : "", eventType, type)));
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == 15), CmdGetGardenFriendEventRequestData.Instance.Writer(GardenFarmType.GARDEN));
        Assert.Equal(dropped ? ignored + 1 : ignored, _road.IgnoredCount);
    }

    [Fact]
    public void A_friend_with_a_new_account_who_waters_the_garden_is_named_in_its_log_and_lights_the_flower_dot()
    {
        var court = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();
        court.RefreshCourtRedDotInfo(new Dictionary<CourtRedDotType, bool>());
        // a full log: the watering drops its oldest garden event, the farm's stays
        _road.Features.Get<SandboxGarden>().Store.Update(_road.RoleId, () => throw new InvalidOperationException(), s =>
        {
            // Fills the flower garden's log with 50 events whose times run from 1 to 50. The
            // farm's event has time 0, older than all of them, so it would be the first to go if
            // both gardens shared one limit.
            s.Events.AddRange(Enumerable.Range(1, 50).Select(i => new GardenEventState { Garden = SandboxGarden.Garden, FriendId = SandboxFriendBots.Online0, Kind = 1, At = i }));
            s.Events.Add(new GardenEventState { Garden = SandboxGarden.Farm, FriendId = SandboxFriendBots.Online0, Kind = 1, At = 0 });
            return true;
        });
        string uid = MemoryAccountStore.Registered("林若兰")[0];
        var other = _road.LogInOther(new Wq.Engine.Net.CommandsSet(), uid);
        // Friends are stored under the role's id but point to each other by account uid, so both
        // are needed for the second player.
        long otherRole = _road.Server.Roles.AllRolesOf(uid)[0].Id;
        var friends = _road.Features.Get<SandboxFriends>().Store;
        // Enters the friendship on both sides, each role's list holding the other's uid.
        foreach (var (role, id) in new[] { (_road.RoleId, uid), (otherRole, _road.ServerSide.Role!.Uid) })
            friends.Update(role, static () => new FriendState(), f =>
            {
                f.Friends.Add(new FriendLink { Id = id });
                return true;
            });
        // Something thirsty has to be growing, or the visitor's watering would succeed on no pot.
        OnePot(GardenFarmType.GARDEN, 1, CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, 100002));
        other.SendMsg(CmdFriendGardenWaterOnePotRequestData.Instance.Writer(_road.ServerSide.Role!.Uid, GardenFarmType.GARDEN));
        // The watering comes from the second player's connection, so this wait polls that player's
        // messages while it looks for the event in the server's store.
        Wait.Until(() => _road.Features.Get<SandboxGarden>().Store.Get(_road.RoleId, () => throw new InvalidOperationException()).Events.Any(e => e.FriendId == uid),
            other.PollMsg, what: "the watering logged");

        _road.Send(() => _notices.Any(n => n.Code == 15) && court.IsRedDotOn(CourtRedDotType.FLOWER_EVENT), CmdGetGardenFriendEventRequestData.Instance.Writer(GardenFarmType.GARDEN));
        var rows = ZRDataSubjectManager.Instance.GetData<DialogGardenData>().gardenFriendEventInfoList[GardenFarmType.GARDEN];
        // 50 events and the new one, less the oldest, make 50 again. The farm's single event is
        // counted on the server next and must still be there.
        Assert.Equal(50, rows.Count);
        Assert.Equal(1, _road.Features.Get<SandboxGarden>().Store.Get(_road.RoleId, () => throw new InvalidOperationException()).Events.Count(e => e.Garden == SandboxGarden.Farm));
        // The newest event is the last row, so this is the watering just logged.
        var row = rows[^1];
        Assert.NotEqual(0UL, row.friendID);
        // The log names the friend by a number. Its plain decimal text is used both to ask for the
        // person's card and as the key to find the card in the answer, so the number must lead
        // back to the second player.
        string asked = row.friendID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var cards = new List<CmdPersonInfoMessageData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PERSONINFO, new CardWatcher(cards));
        _road.Send(() => cards.Count == 1, CmdPersonInfoSendMessageData.Instance.Writer(asked));
        Assert.Equal(FeatureRoad.OtherName, cards[0].infoDic[asked].NickName);
        other.Close();
    }

    /// <summary>
    /// Keeps only the payloads that are person cards and passes over other notices of the same
    /// data, so the count waited for is a count of cards.
    /// </summary>
    private sealed class CardWatcher(List<CmdPersonInfoMessageData> cards) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (obj is CmdPersonInfoMessageData card) cards.Add(card);
        }
    }
}
