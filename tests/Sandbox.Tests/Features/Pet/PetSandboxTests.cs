/*
 * Drives the pet feature from end to end: client request writers go out over the FeatureRoad, the
 * server decides, and the tests compare its answers, the client's pet data and the role's bag. Ask
 * and AskThen carry the traffic, and FirstPet, Cultivate, Open and Travel wrap them to return the
 * answer's result code. A test mostly gives the first pet, opens fairyland 0 and then travels, in
 * that order, since each step is refused without the one before. Time passes through the road's
 * clock, and stored state, tables or random rolls are changed directly on the server to reach edge
 * cases.
 */
using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Pet;

/// <summary>The sandbox's pets against the client's pet data: every result decided by the server from the shipped tables.</summary>
public sealed class PetSandboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a test starts with its own road, role and
    /// bag, and Dispose closes them.
    /// </summary>
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));

    public PetSandboxTests()
    {
        // The shipped pet tables are set before any request is sent, as the server's decisions in
        // these tests rest on them; single tests then change entries through the Tables property.
        _road.Features.Get<SandboxPets>().Tables = SandboxPetTables.FromFolder(ShippedAssets.CsvData);
        // two of the travel food and two amulets: the first trips use them, a later one buys them
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 610001, 2);
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, 610101, 2);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// This is the client's side, reached through a singleton and filled by the server's messages.
    /// It shows a change only after an answer or push has arrived, so tests ask first and then read
    /// it again.
    /// </summary>
    private static DialogPetCultivateData Data => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>Sends the requests and waits for the last notice of <paramref name="code"/>; its payload.</summary>
    private object? Ask(DialogPetCultivateDataType code, params AbstractBinaryMsgWriter[] requests)
    {
        // Earlier notices are cleared first, or one with the same code would end the wait before
        // the new answer is there.
        _road.Notices.Clear();
        _road.Send(() => _road.Notices.Any(n => n.Type == ZRDataType.ROYALCAT && n.Code == (int)code), requests);
        return _road.Notices.Last(n => n.Code == (int)code).Payload;
    }

    /// <summary>Sends a request and waits for its answer and the pushes that follow it; the answer's payload.</summary>
    private object? AskThen(DialogPetCultivateDataType code, AbstractBinaryMsgWriter request)
    {
        _road.Notices.Clear();
        // Two waits in turn: first for the answer itself, then for the trip log, whose request is
        // sent as a marker behind it.
        _road.Send(() => _road.Notices.Any(n => n.Code == (int)code), request);
        // what follows an answer arrives before the answer to a later request
        _road.Send(() => _road.Notices.Any(n => n.Code == (int)DialogPetCultivateDataType.PetEventInFo), GetPetEventInFoRequest.Instance.Writer());
        // First picks the answer to the request, even if a later message brings the same code
        // again.
        return _road.Notices.First(n => n.Code == (int)code).Payload;
    }

    private PetData FirstPet()
    {
        // Result 1 means the pet was given; 2 means the role already has one. The assertion stops
        // a test at once if its starting point is not reached, and the pet returned is the
        // client's copy.
        var got = (GetNewPetData)AskThen(DialogPetCultivateDataType.GetNewPet, GetFirstPetRequest.Instance.Writer(10000))!;
        Assert.Equal((10000u, (byte)1), (got.PetId, got.Back));
        return Data.DicPetData[10000];
    }

    /// <summary>
    /// Results seen in these tests: 1 cultivated, 2 refused (no vitality left, pet travelling or
    /// not the role's), 3 already at the top level.
    /// </summary>
    private byte Cultivate() => ((PetCultivateData)AskThen(DialogPetCultivateDataType.PetVitality, PetCultivateRequest.Instance.Writer(10000))!).Back;

    /// <summary>
    /// Results: 1 opened, 2 too little gold, 3 not to be opened (no pet yet, already open, not the
    /// next in order, or outside the table's number or prices).
    /// </summary>
    private byte Open(uint land) => ((GetNewFairylandData)AskThen(DialogPetCultivateDataType.GetNewFairyland, GetNewFairylandRequest.Instance.Writer(land))!).back;

    /// <summary>
    /// Results: 1 no such fairyland, 2 not the role's pet, 3 started, 4 an item of the wrong kind,
    /// 5 too little gold, 6 too little silver, 7 no travels left today. Note that 3 is the success
    /// here, while it is a refusal for Open. The defaults are the food and amulet granted by the
    /// constructor.
    /// </summary>
    private byte Travel(uint land, uint pet = 10000, uint food = 610001, uint amulet = 610101) =>
        ((StartTravelData)AskThen(DialogPetCultivateDataType.StartTravel, StartTravelRequest.Instance.Writer(land, pet, food, amulet))!).back;

    [Fact]
    public void The_first_pet_goes_only_to_a_role_without_one_and_fairylands_open_in_order_for_their_price()
    {
        Assert.Empty((Dictionary<uint, PetData>)Ask(DialogPetCultivateDataType.PetDataDic, CmdRequestPetData.Instance.Writer())!);
        Assert.Equal(3, Open(0)); // no pet yet
        Assert.Equal(0, UserInfo.Instance.PetCount);
        var pet = FirstPet();
        Assert.Equal(1, UserInfo.Instance.PetCount); // the role's record counts its pets
        Assert.Equal(("团团", 1u, 1u, 3u, 3u, PetType.Have), (pet.PetName, pet.PetLevel, pet.PetStarLevel, pet.MaxPetVitality, pet.CurrentPetVitality, pet.PetType));
        // shy 3*1+10, friendly 2*1+8, cute 4*1+12, fun 1*1+5, cool 2*1+6 counted twice in the overall
        Assert.Equal((13f, 10f, 16f, 6f, 8f, 61f), (pet.AttributeShy, pet.AttributeFriendly, pet.AttributeCute, pet.AttributeFun, pet.AttributeCool, pet.SynthesizeAttribute));
        // Another kind is asked for, so the refusal comes from the role having a pet at all and
        // not from having this one.
        var again = (GetNewPetData)AskThen(DialogPetCultivateDataType.GetNewPet, GetFirstPetRequest.Instance.Writer(10001))!;
        Assert.Equal(2, again.Back);
        Assert.Single(Data.DicPetData);

        ulong gold = Held(SandboxBag.GoldItem);
        Assert.Equal(3, Open(2)); // not the next one
        Assert.Equal(1, Open(0)); // the first is free
        Assert.Equal(gold, Held(SandboxBag.GoldItem));
        Assert.Equal(3, Open(0));
        // Pays away all but 199 gold, one less than the second fairyland's price of 200. The role
        // must start with at least 199, as the subtraction is unsigned.
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)gold - 199)], out _));
        Assert.Equal(2, Open(1));
        Assert.Equal(199UL, Held(SandboxBag.GoldItem));
        // One more gold makes exactly 200: the price may take the last coin, and the refusal
        // before it took nothing.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 1);
        Assert.Equal(1, Open(1));
        Assert.Equal(0UL, Held(SandboxBag.GoldItem));
        Assert.Equal([0u, 1u], Data.fairylandDataList.Take(2).Select(f => f.FairylandId));
        // Two fairylands are open and the day's three travels are all left.
        Assert.Equal((2u, 3u), (Data.fairylandNumber, Data.travelNumer));
        Assert.Equal(3, Open(3)); // beyond the three fairylands of the table
    }

    [Fact]
    public void Cultivating_spends_vitality_for_experience_a_point_comes_back_each_minute_and_a_pill_refills_it()
    {
        FirstPet();
        Assert.Equal(1, Cultivate());
        var pet = Data.DicPetData[10000];
        Assert.Equal((2u, 40u), (pet.CurrentPetVitality, pet.PetExp));
        // Read after the cultivation, yet it equals the moment the regaining began, since the
        // test's clock stands still between calls of Advance.
        long start = _road.Clock.Now.UtcTicks;
        Assert.Equal(start + TimeSpan.TicksPerMinute, (long)pet.ReagainTime);
        Assert.Equal(1, Cultivate());
        Assert.Equal(1, Cultivate());
        pet = Data.DicPetData[10000];
        // Three cultivations at 40 give 120 experience; level 2 takes 100 of them and 20 carry
        // over towards level 3.
        Assert.Equal((2u, 20u, 0u), (pet.PetLevel, pet.PetExp, pet.CurrentPetVitality)); // 120 experience: level 2 needs 100
        Assert.Equal(2, Cultivate());

        // 90 seconds later one point is back and the next one is due at the second minute
        _road.Clock.Advance(TimeSpan.FromSeconds(90));
        // The 30 seconds beyond the first minute are kept: the next point is due 120 seconds after
        // the start, not 60 seconds after this request.
        pet = (PetData)Ask(DialogPetCultivateDataType.CurrentPetData, GetCurrentPetDataRequest.Instance.Writer(10000))!;
        Assert.Equal((1u, start + 2 * TimeSpan.TicksPerMinute), (pet.CurrentPetVitality, (long)pet.ReagainTime));

        ulong pills = Held(SandboxPets.VitalityPill);
        var used = (UseVitalityPillData)AskThen(DialogPetCultivateDataType.UseVitalityPill, UseVitalityPillRequest.Instance.Writer(10000))!;
        Assert.Equal((byte)1, used.back);
        // A pill fills the vitality from 1 to the maximum of 3 at once, instead of adding a single
        // point, and costs one pill.
        Assert.Equal((3u, pills - 1), (Data.DicPetData[10000].CurrentPetVitality, Held(SandboxPets.VitalityPill)));
        // full vitality takes no pill
        used = (UseVitalityPillData)AskThen(DialogPetCultivateDataType.UseVitalityPill, UseVitalityPillRequest.Instance.Writer(10000))!;
        Assert.Equal((byte)2, used.back);
        Assert.Equal(pills - 1, Held(SandboxPets.VitalityPill));

        // at the top level nothing is spent
        _road.Features.Get<SandboxPets>().Store.Update(_road.RoleId, static () => new PetState(), s => s.Pets[0].Level = 10);
        // The pet has full vitality here, so the refusal comes from its level, and the 3 points
        // read afterwards show that none was spent.
        Assert.Equal(3, Cultivate());
        Assert.Equal(3u, ((PetData)Ask(DialogPetCultivateDataType.CurrentPetData, GetCurrentPetDataRequest.Instance.Writer(10000))!).CurrentPetVitality);
    }

    // each cultivation gives 40; mengchonglvxing_expLv_data: level 2 needs 100, level 3 another 150; shy grows 腼腆*3+10
    [Theory]
    [InlineData(59u, 1u, 99u, 13f)]
    [InlineData(60u, 2u, 0u, 16f)]
    [InlineData(61u, 2u, 1u, 16f)]
    [InlineData(209u, 2u, 149u, 16f)]
    [InlineData(210u, 3u, 0u, 19f)]
    public void A_pet_levels_up_once_its_experience_reaches_what_the_next_level_needs(uint before, uint level, uint exp, float shy)
    {
        FirstPet();
        // Experience is set just short of or at a threshold, then one cultivation adds 40. From 59
        // the pet reaches 99 and stays at level 1; from 60 it reaches 100, becomes level 2 and
        // keeps 0. From 210 it has 250, which pays for two levels at once (100 and 150). Shy
        // follows the level: 3 × 2 + 10 = 16 and 3 × 3 + 10 = 19.
        _road.Features.Get<SandboxPets>().Store.Update(_road.RoleId, static () => new PetState(), s => s.Pets[0].Exp = before);
        Assert.Equal(1, Cultivate());
        var pet = Data.DicPetData[10000];
        Assert.Equal((level, exp, shy), (pet.PetLevel, pet.PetExp, pet.AttributeShy));
    }

    /// <summary>
    /// These are the tables the running server decides from, so an entry replaced here changes its
    /// next answers.
    /// </summary>
    private SandboxPetTables Tables => _road.Features.Get<SandboxPets>().Tables;

    /// <summary>
    /// Asks the server anew instead of reading the client's copy, so vitality regained since the
    /// last message is included.
    /// </summary>
    private PetData CurrentPet() => (PetData)Ask(DialogPetCultivateDataType.CurrentPetData, GetCurrentPetDataRequest.Instance.Writer(10000))!;

    /// <summary>
    /// The table's maximum (row 10003) and regain seconds (row 10004), the pet's vitality when its regaining began, the time
    /// since → the vitality and maximum shown and when the next point is due, in seconds from the start (null: now, nothing due).
    /// </summary>
    [Theory]
    [InlineData(3u, 60u, 2u, 59_999, 2u, 3u, 60L)]     // one below the maximum, a millisecond before the minute
    [InlineData(3u, 60u, 2u, 60_000, 3u, 3u, null)]    // the point is back at the minute: full, nothing due
    [InlineData(3u, 60u, 0u, 150_000, 2u, 3u, 180L)]   // two points, the third due at the third minute
    [InlineData(3u, 60u, 0u, 3_600_000, 3u, 3u, null)] // never above the maximum
    [InlineData(3u, 60u, 3u, 60_000, 3u, 3u, null)]    // at the maximum nothing regains
    [InlineData(5u, 60u, 3u, 0, 3u, 3u, null)]         // a table maximum above the three marks is held to three
    [InlineData(3u, 0u, 2u, 3_600_000, 2u, 3u, 0L)]    // no regain time in the table: the vitality stays
    [InlineData(3u, 60u, 2u, -90_000, 2u, 3u, 60L)]    // the clock set back: nothing regained or lost
    public void Vitality_regains_a_point_per_regain_time_up_to_the_maximum(uint most, uint seconds, uint vitality, int afterMs, uint shown, uint max, long? dueAt)
    {
        FirstPet();
        // The start is taken before the clock moves, as the due times of the cases are counted
        // from it.
        long start = _road.Clock.Now.UtcTicks;
        // Vitality and the start of its regaining are set together; with an old start the time
        // before the test would count as well.
        _road.Features.Get<SandboxPets>().Store.Update(_road.RoleId, static () => new PetState(), s => (s.Pets[0].Vitality, s.Pets[0].RegainFrom) = (vitality, start));
        Tables.Constants[10003] = [most];
        Tables.Constants[10004] = [seconds];
        // The amount may be negative: the last case sets the clock back 90 seconds, and the next
        // point stays due 60 seconds after the start.
        _road.Clock.Advance(TimeSpan.FromMilliseconds(afterMs));
        var pet = CurrentPet();
        Assert.Equal((shown, max), (pet.CurrentPetVitality, pet.MaxPetVitality));
        // With nothing due the server sends its present time, not zero. A due time of 0 seconds is
        // something else: it means the start itself, which lies an hour back in the case without a
        // regain time.
        Assert.Equal(dueAt is { } due ? start + due * TimeSpan.TicksPerSecond : _road.Clock.Now.UtcTicks, (long)pet.ReagainTime);
    }

    [Fact]
    public void A_maximum_lowered_below_what_a_pet_holds_brings_it_down_and_a_cultivation_starts_its_regaining()
    {
        FirstPet();
        // The pet holds 3 points when the maximum drops to 2. The cultivation first brings it down
        // to 2 and then spends one, so 1 is left and not 2, and the first regained point is due a
        // minute from now.
        Tables.Constants[10003] = [2];
        Assert.Equal(1, Cultivate());
        var pet = CurrentPet();
        Assert.Equal((1u, 2u, _road.Clock.Now.UtcTicks + TimeSpan.TicksPerMinute), (pet.CurrentPetVitality, pet.MaxPetVitality, (long)pet.ReagainTime));
    }

    [Fact]
    public void A_pet_that_is_travelling_or_not_the_roles_is_not_cultivated()
    {
        FirstPet();
        // Pet 10001 was not given to the role; the request is answered with a refusal, unlike a
        // request for that pet's data, which gets no answer.
        Assert.Equal(2, ((PetCultivateData)AskThen(DialogPetCultivateDataType.PetVitality, PetCultivateRequest.Instance.Writer(10001))!).Back);
        Open(0);
        Assert.Equal(3, Travel(0));
        Assert.Equal(2, Cultivate());
        var pet = CurrentPet();
        // Full vitality and no experience show that the refused cultivation during the trip
        // neither spent nor gave anything.
        Assert.Equal((3u, 0u), (pet.CurrentPetVitality, pet.PetExp));
    }

    /// <summary>The fairyland table's number (row 10002) and gold prices (row 10001): the one after the last is refused for no gold.</summary>
    [Theory]
    [InlineData(3u, new uint[] { 200, 500, 800 })] // a price beyond the number of fairylands opens nothing
    [InlineData(4u, new uint[] { 200, 500 })]      // a fairyland without a price cannot be bought
    public void A_fairyland_is_opened_only_within_the_tables_number_and_prices(uint number, uint[] prices)
    {
        // The first fairyland is free, so the price list starts with the second: with 200, 500 and
        // 800 the fourth would cost 800, but a number of 3 shuts it out. In the other case the
        // number allows a fourth and the list has no price for it.
        Tables.Constants[10002] = [number];
        Tables.Constants[10001] = [.. prices];
        // 2000 gold covers even all three prices (1500), so a refusal with 3 is due to the table
        // and not to the purse.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 2000);
        FirstPet();
        // The array's elements are evaluated from left to right, which opens the fairylands in the
        // order they require.
        Assert.Equal([1, 1, 1], new[] { Open(0), Open(1), Open(2) });
        ulong gold = Held(SandboxBag.GoldItem);
        Assert.Equal(3, Open(3));
        Assert.Equal(gold, Held(SandboxBag.GoldItem));
        Assert.Equal(3, ((List<FairylandData>)Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer())!).Count(f => f.petFairylandType == PetFairylandType.Open));
    }

    [Fact]
    public void A_pill_without_one_in_the_bag_fails_and_changes_nothing()
    {
        FirstPet();
        // One point is spent first, or the pill would be refused for full vitality with the same
        // result 2 and the empty bag would not be tested.
        Cultivate();
        ulong pills = Held(SandboxPets.VitalityPill);
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxPets.VitalityPill, (uint)pills)], out _));
        var used = (UseVitalityPillData)AskThen(DialogPetCultivateDataType.UseVitalityPill, UseVitalityPillRequest.Instance.Writer(10000))!;
        Assert.Equal((byte)2, used.back);
        Assert.Equal(2u, Data.DicPetData[10000].CurrentPetVitality);
    }

    [Fact]
    public void A_travel_uses_the_held_items_pays_for_missing_ones_and_its_reward_is_collected_once()
    {
        FirstPet();
        Open(0);
        // Only fairyland 0 has been opened. This refusal and the next must leave the items alone,
        // as the counts checked after the first real trip show one used of each.
        Assert.Equal(1, Travel(1)); // no such fairyland
        Assert.Equal(2, Travel(0, pet: 10001)); // not the role's pet
        ulong silver = Held(SandboxBag.SilverItem);
        Assert.Equal(3, Travel(0));
        // Both items were in the bag, so one of each is used and no silver is paid.
        Assert.Equal((1UL, 1UL, silver), (Held(610001), Held(610101), Held(SandboxBag.SilverItem)));
        Assert.Equal(PetType.Travel, Data.DicPetData[10000].PetType);
        var land = Data.fairylandDataList[0];
        Assert.Equal((PetFairylandType.Travel, 10000u, 60L, 2u), (land.petFairylandType, land.TravelPetId, land.ComeBackTime, Data.travelNumer));
        Assert.Equal(1, ((GetTravelRewardData)AskThen(DialogPetCultivateDataType.GetTravelReward, GetTravelRewardRequest.Instance.Writer(0))!).back); // still travelling

        // One second past the 60 of the trip, so that the moment of return can be told apart from
        // the moment it is asked about.
        _road.Clock.Advance(TimeSpan.FromSeconds(61));
        Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer());
        land = Data.fairylandDataList[0];
        Assert.Equal((PetFairylandType.Reward, 0L), (land.petFairylandType, land.ComeBackTime));
        Assert.NotEmpty(land.travelReward);
        var events = (List<PetEventInFo>)Ask(DialogPetCultivateDataType.PetEventInFo, GetPetEventInFoRequest.Instance.Writer())!;
        var trip = Assert.Single(events);
        Assert.Equal(10000u, trip.petId);
        Assert.Equal(land.travelReward, trip.travelReward);
        // The log gives the time the trip ended, one second ago, and not the time the server was
        // asked.
        Assert.Equal(_road.Clock.Now.UtcTicks - TimeSpan.TicksPerSecond, trip.happendTime);

        // The holdings are noted for each rewarded item before collecting, so the check can
        // compare the exact increase.
        var before = land.travelReward.ToDictionary(r => r.Key, r => Held(r.Key));
        var got = (GetTravelRewardData)AskThen(DialogPetCultivateDataType.GetTravelReward, GetTravelRewardRequest.Instance.Writer(0))!;
        Assert.Equal((10000u, (byte)2), (got.petId, got.back));
        foreach (var (item, count) in land.travelReward) Assert.Equal(before[item] + count, Held(item));
        Assert.Equal(PetFairylandType.Open, Data.fairylandDataList[0].petFairylandType);
        // The fairyland is open and empty again, so a second collection is answered with 1, as is
        // one made during a trip.
        Assert.Equal(1, ((GetTravelRewardData)AskThen(DialogPetCultivateDataType.GetTravelReward, GetTravelRewardRequest.Instance.Writer(0))!).back);

        // a second trip holds the last food and amulet; the third pays 500 silver for the food and 20 gold for the amulet
        Assert.Equal(PetType.Have, ((PetData)Ask(DialogPetCultivateDataType.CurrentPetData, GetCurrentPetDataRequest.Instance.Writer(10000))!).PetType);
        Assert.Equal(3, Travel(0));
        _road.Clock.Advance(TimeSpan.FromSeconds(61));
        // Collecting frees the fairyland for the next trip.
        AskThen(DialogPetCultivateDataType.GetTravelReward, GetTravelRewardRequest.Instance.Writer(0));
        ulong gold = Held(SandboxBag.GoldItem);
        // Read again after the collection, since a reward can itself contain silver and would blur
        // the price of 500.
        silver = Held(SandboxBag.SilverItem);
        Assert.Equal(3, Travel(0));
        Assert.Equal((silver - 500, gold - 20), (Held(SandboxBag.SilverItem), Held(SandboxBag.GoldItem)));
        Assert.Equal(0u, Data.travelNumer);
        _road.Clock.Advance(TimeSpan.FromSeconds(61));
        AskThen(DialogPetCultivateDataType.GetTravelReward, GetTravelRewardRequest.Instance.Writer(0));
        // The reward of the third trip was collected just before, so the fairyland is free and the
        // refusal comes from the day's limit.
        Assert.Equal(7, Travel(0)); // three travels a day
    }

    /// <summary>
    /// Each call is a request of its own, so the entry shows the state at the clock's present time.
    /// </summary>
    private FairylandData Land(int at) => ((List<FairylandData>)Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer())!)[at];

    [Fact]
    public void A_fairyland_shows_seconds_left_only_while_travelling_and_its_reward_only_once_it_waits()
    {
        FirstPet();
        Open(0);
        Assert.Equal((PetFairylandType.Open, 0L, 0u), (Land(0).petFairylandType, Land(0).ComeBackTime, Land(0).TravelPetId));

        Assert.Equal(3, Travel(0));
        var land = Land(0);
        Assert.Equal((PetFairylandType.Travel, 60L), (land.petFairylandType, land.ComeBackTime));
        // The client is not told the reward while the pet is away.
        Assert.Empty(land.travelReward);

        // long past the return: no seconds left below zero
        _road.Clock.Advance(TimeSpan.FromSeconds(120));
        // Sixty seconds past the return, an unguarded difference would show −60; the time left
        // stops at 0 and the entry still names the pet until its reward is collected.
        land = Land(0);
        Assert.Equal((PetFairylandType.Reward, 0L, 10000u), (land.petFairylandType, land.ComeBackTime, land.TravelPetId));
        Assert.NotEmpty(land.travelReward);
    }

    [Fact]
    public void A_reward_asked_of_a_fairyland_not_opened_finds_none()
    {
        FirstPet();
        Open(0);
        // the only fairyland is 0
        Assert.Equal(1, ((GetTravelRewardData)AskThen(DialogPetCultivateDataType.GetTravelReward, GetTravelRewardRequest.Instance.Writer(1))!).back);
        Assert.DoesNotContain(_road.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void More_travels_used_than_the_day_allows_leave_none()
    {
        FirstPet();
        Open(0);
        Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer());
        // Five travels used of three would leave −2, which as an unsigned number would be huge;
        // the client must get 0.
        _road.Features.Get<SandboxPets>().Store.Update(_road.RoleId, static () => new PetState(), s => s.TravelsUsed = 5);
        Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer());
        Assert.Equal(0u, Data.travelNumer);
    }

    /// <summary>A trip of the first pet (60 seconds) after this long: whether its reward waits and the seconds shown left.</summary>
    [Theory]
    [InlineData(59_999, PetFairylandType.Travel, 1L)]
    [InlineData(60_000, PetFairylandType.Reward, 0L)]
    public void A_trip_ends_at_exactly_its_return_time(int afterMs, PetFairylandType state, long left)
    {
        FirstPet();
        Open(0);
        Assert.Equal(3, Travel(0));
        // One millisecond before the return the time left is rounded up, so a trip under way shows
        // 1 second and not 0; at exactly 60 seconds the reward waits.
        _road.Clock.Advance(TimeSpan.FromMilliseconds(afterMs));
        var land = ((List<FairylandData>)Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer())!)[0];
        Assert.Equal((state, left), (land.petFairylandType, land.ComeBackTime));
    }

    [Fact]
    public void The_trip_log_keeps_the_last_fifty_trips_and_numbers_each_new_one_on()
    {
        FirstPet();
        Open(0);
        long at = _road.Clock.Now.UtcTicks;
        _road.Features.Get<SandboxPets>().Store.Update(_road.RoleId, static () => new PetState(), s =>
        {
            // With trips 1 to 49 stored and 50 as the next number, the two trips below become 50
            // and 51. The log then would hold 51 entries, so number 1 drops out and 2 to 51
            // remain.
            for (uint id = 1; id <= 49; id++) s.Trips.Add(new PetTrip { Id = id, PetId = 10000, At = at });
            return s.NextTripId = 50;
        });
        for (int trip = 0; trip < 2; trip++)
        {
            Assert.Equal(3, Travel(0));
            _road.Clock.Advance(TimeSpan.FromSeconds(60));
            // Collecting lets the second trip start at the same instant, which puts the two ends
            // exactly one and two minutes after the start.
            Assert.Equal(2, ((GetTravelRewardData)AskThen(DialogPetCultivateDataType.GetTravelReward, GetTravelRewardRequest.Instance.Writer(0))!).back);
        }
        var events = (List<PetEventInFo>)Ask(DialogPetCultivateDataType.PetEventInFo, GetPetEventInFoRequest.Instance.Writer())!;
        Assert.Equal(Enumerable.Range(2, 50).Select(i => (uint)i), events.Select(e => e.travelEventId));
        // The two newest entries stand at the end of the log, in the order the trips ended.
        Assert.Equal([at + TimeSpan.TicksPerMinute, at + 2 * TimeSpan.TicksPerMinute], events.TakeLast(2).Select(e => e.happendTime));
    }

    // mengchonglvxing_award_data: food 610001 with amulet 610101 draws twice from 500001 ×200 (weight 100) and 100001 ×1 (weight 50)
    [Theory]
    [InlineData(0L, 149L, "100001×1 500001×200")]
    [InlineData(99L, 100L, "100001×1 500001×200")]
    [InlineData(0L, 99L, "500001×400")]
    [InlineData(100L, 149L, "100001×2")]
    public void A_trip_draws_its_reward_by_the_rows_weights_adding_up_counts_of_one_item(long first, long second, string reward)
    {
        // The scripted rolls stand for the draws, and the weights split 0 to 149 into 0 to 99 for
        // the silver and 100 to 149 for item 100001. The cases use the borders: 99 still gives
        // silver, 100 no longer does. Two silver draws are added up to 400 under one entry.
        var random = new ScriptedRandom(first, second);
        // The factory hands out the same instance at every call, so the rolls run on and the
        // bounds can be read afterwards.
        _road.Features.Get<SandboxPets>().NewRandom = () => random;
        FirstPet();
        Open(0);
        Assert.Equal(3, Travel(0));
        _road.Clock.Advance(TimeSpan.FromSeconds(60));
        var land = ((List<FairylandData>)Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer())!)[0];
        Assert.Equal(reward, string.Join(" ", land.travelReward.OrderBy(r => r.Key).Select(r => r.Key + "×" + r.Value)));
        // Both draws are made from the full 150: an item drawn once can be drawn again.
        Assert.Equal([150L, 150L], random.Bounds);
    }

    [Theory]
    [InlineData(610101u, 610101u)] // an amulet as the food
    [InlineData(610001u, 610001u)] // a food as the amulet
    [InlineData(610101u, 610001u)] // both swapped
    public void A_travel_with_a_food_or_amulet_of_the_wrong_kind_is_refused_and_takes_nothing(uint food, uint amulet)
    {
        FirstPet();
        Open(0);
        // Both items are in the bag in all three cases, so result 4 is about their kind and not
        // about a missing item.
        Assert.Equal(4, Travel(0, food: food, amulet: amulet));
        Assert.Equal((2UL, 2UL, PetType.Have), (Held(610001), Held(610101), CurrentPet().PetType));
    }

    [Fact]
    public void On_a_server_east_of_utc_the_days_travels_come_back_at_its_own_midnight()
    {
        // 2026-03-10 09:00 UTC is 17:00 on a UTC+8 server; its midnight is 16:00 UTC, still 10 March there
        _road.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer());
        _road.Features.Get<SandboxPets>().Store.Update(_road.RoleId, static () => new PetState(), static s => s.TravelsUsed = 3);
        // The time on the server is 23:59 and in UTC 15:59, so the day has not changed in either.
        _road.Clock.Advance(TimeSpan.FromHours(6) + TimeSpan.FromMinutes(59)); // 23:59 there
        Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer());
        Assert.Equal(0u, Data.travelNumer);
        // At 00:01 on the server it is 16:01 UTC, still 10 March. The travels come back though the
        // UTC date stays the same, which shows that the server's own date decides.
        _road.Clock.Advance(TimeSpan.FromMinutes(2)); // 00:01 there
        Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer());
        Assert.Equal(3u, Data.travelNumer);
    }

    [Theory]
    [InlineData(SandboxBag.GoldItem, 5)]
    [InlineData(SandboxBag.SilverItem, 6)]
    public void A_travel_short_of_money_for_a_missing_item_is_refused_and_takes_nothing(uint money, byte code)
    {
        FirstPet();
        Open(0);
        // without the item of that price type the travel has to buy it: the amulet costs gold, the food silver
        uint missing = money == SandboxBag.GoldItem ? 610101u : 610001u;
        // Takes away the whole stock of one item and all of the money it costs, so the trip can
        // neither use nor buy it.
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(missing, (uint)Held(missing)), (money, (uint)Held(money))], out _));
        ulong other = Held(missing == 610101 ? 610001u : 610101u);
        Assert.Equal(code, Travel(0));
        // The other item was at hand; it must not be used up when the trip fails over the missing
        // one.
        Assert.Equal(other, Held(missing == 610101 ? 610001u : 610101u));
        Assert.Equal(PetFairylandType.Open, ((List<FairylandData>)Ask(DialogPetCultivateDataType.FairylandDataList, CmdRequestFairylandData.Instance.Writer())!)[0].petFairylandType);
    }

    [Fact]
    public void A_food_and_an_amulet_both_priced_in_gold_are_paid_together()
    {
        // The food normally costs silver; priced at 30 gold it now shares a currency with the
        // amulet at 20.
        Tables.Items[610001] = new SandboxPetTables.Item(610001, SandboxPetTables.Food, SandboxPetTables.GoldPrice, 30);
        FirstPet();
        Open(0);
        var bag = _road.Features.Get<SandboxBag>();
        Assert.True(bag.TryPay(_road.ServerSide, [(610001, 2), (610101, 2), (SandboxBag.GoldItem, (uint)Held(SandboxBag.GoldItem))], out _));
        // 49 gold would pay for either item alone but not for both, which cost 50 together.
        // Checking the two prices one by one would let this trip start.
        bag.Grant(_road.RoleId, SandboxBag.GoldItem, 49);
        Assert.Equal(5, Travel(0)); // 30 and 20
        bag.Grant(_road.RoleId, SandboxBag.GoldItem, 1);
        Assert.Equal(3, Travel(0));
        Assert.Equal(0UL, Held(SandboxBag.GoldItem));
    }

    /// <summary>The kind's starting level (mengchonglvxing_starLv_data's 初始等级), at least 1.</summary>
    [Theory]
    [InlineData(0u, 1u)]
    [InlineData(1u, 1u)]
    [InlineData(3u, 3u)]
    public void The_first_pet_starts_at_its_kinds_level(uint start, uint level)
    {
        // The kind is changed before the pet is given, as the test looks at the level it starts
        // with: 3 stays 3 and 0 is raised to 1.
        Tables.Kinds[10000] = Tables.Kinds[10000] with { StartLevel = start };
        Assert.Equal(level, FirstPet().PetLevel);
    }

    [Fact]
    public void The_sums_need_a_pet_and_add_the_player_attributes_by_their_factors()
    {
        // The answer is a bare result code, 1 without a pet and 2 with one; the sums themselves
        // are read from the client's data.
        Assert.Equal((byte)1, (byte)Ask(DialogPetCultivateDataType.PetTotalAttribute, PetTotalAttributeRequest.Instance.Writer())!);
        FirstPet();
        Assert.Equal((byte)2, (byte)Ask(DialogPetCultivateDataType.PetTotalAttribute, PetTotalAttributeRequest.Instance.Writer())!);
        var t = Data.petTotalAttribute;
        // With a single pet the sums equal its own attributes. Shy, friendly, cute and fun then go
        // in full to the player attributes 1 to 4, while cool goes to 1 and 2 by half and leaves
        // attribute 5 at 0.
        Assert.Equal((13u, 10u, 16u, 6u, 8u), (t.TotalAttributeShy, t.TotalAttributeFriendly, t.TotalAttributeCute, t.TotalAttributeFun, t.TotalAttributeCool));
        // cool 8 adds half to attributes 1 and 2
        Assert.Equal((13u + 4, 10u + 4, 16u, 6u, 0u), (t.TotalAttribute1, t.TotalAttribute2, t.TotalAttribute3, t.TotalAttribute4, t.TotalAttribute5));
    }

    /// <summary>A pet whose kind the table no longer has: shown without a name, stars or attributes, and adding nothing to the sums.</summary>
    [Fact]
    public void A_pet_whose_kind_left_the_table_shows_no_growth_and_adds_nothing()
    {
        FirstPet();
        // The kind is removed after the pet was given, as a pet already stored with the role must
        // still be shown.
        Tables.Kinds.Remove(10000);
        var pet = CurrentPet();
        // Name and stars come from the kind and are gone, while the level belongs to the stored
        // pet and stays 1.
        Assert.Equal(("", 0u, 1u), (pet.PetName, pet.PetStarLevel, pet.PetLevel));
        Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f), (pet.AttributeShy, pet.AttributeFriendly, pet.AttributeCute, pet.AttributeFun, pet.AttributeCool, pet.SynthesizeAttribute));
        // The role still has a pet, so the answer is 2 although all the sums are 0.
        Assert.Equal((byte)2, (byte)Ask(DialogPetCultivateDataType.PetTotalAttribute, PetTotalAttributeRequest.Instance.Writer())!);
        var t = Data.petTotalAttribute;
        Assert.Equal((0u, 0u, 0u, 0u, 0u), (t.TotalAttributeShy, t.TotalAttributeFriendly, t.TotalAttributeCute, t.TotalAttributeFun, t.TotalAttributeCool));
        Assert.Equal((0u, 0u, 0u, 0u, 0u), (t.TotalAttribute1, t.TotalAttribute2, t.TotalAttribute3, t.TotalAttribute4, t.TotalAttribute5));
    }

    private bool Gm(string command) => _road.Gm(command);

    [Fact]
    public void The_gm_return_ends_every_trip_now_and_changes_nothing_with_none_under_way()
    {
        FirstPet();
        Open(0);
        Assert.False(Gm("pet return"));
        Assert.Equal(3, Travel(0));
        // Ten seconds into a trip of sixty, so it cannot have ended by itself when the command
        // comes.
        _road.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.True(Gm("pet return"));
        Assert.Equal(PetFairylandType.Reward, Land(0).petFairylandType);
        var trip = Assert.Single((List<PetEventInFo>)Ask(DialogPetCultivateDataType.PetEventInFo, GetPetEventInFoRequest.Instance.Writer())!);
        // The log takes the moment of the command as the end of the trip, not the return time
        // first planned.
        Assert.Equal(_road.Clock.Now.UtcTicks, trip.happendTime);

        // The reward is still waiting, but no trip is under way, so there is nothing to end. The
        // two lines after it show that a missing or an extra word is refused too.
        Assert.False(Gm("pet return"));
        Assert.False(Gm("pet"));
        Assert.False(Gm("pet return now"));
    }

    /// <summary>
    /// Writes the fields one after another as unsigned integers without checking their number, so a
    /// request can be sent with too few or too many of them.
    /// </summary>
    private static AbstractBinaryMsgWriter Raw(ushort command, params uint[] fields) => FeatureRoad.Raw(76, command, w => { foreach (uint f in fields) w.WriteUint32(f); });

    /// <summary>Each bad request (76, command) with a good one after it, and the code the good one is answered with.</summary>
    private static (AbstractBinaryMsgWriter Bad, AbstractBinaryMsgWriter Good, DialogPetCultivateDataType Code) Dropped(string what) => what switch
    {
        "a first pet without its kind" => (Raw(3), GetFirstPetRequest.Instance.Writer(10000), DialogPetCultivateDataType.GetNewPet),
        "a pet asked for without its id" => (Raw(6), GetCurrentPetDataRequest.Instance.Writer(10000), DialogPetCultivateDataType.CurrentPetData),
        "a pet asked for that is not the role's" => (Raw(6, 10001), GetCurrentPetDataRequest.Instance.Writer(10000), DialogPetCultivateDataType.CurrentPetData),
        "a travel without its amulet" => (Raw(8, 0, 10000, 610001), StartTravelRequest.Instance.Writer(5, 10000, 610001, 610101), DialogPetCultivateDataType.StartTravel),
        "a reward without its fairyland" => (Raw(9), GetTravelRewardRequest.Instance.Writer(0), DialogPetCultivateDataType.GetTravelReward),
        "the trip log with a field too many" => (Raw(10, 1), GetPetEventInFoRequest.Instance.Writer(), DialogPetCultivateDataType.PetEventInFo),
        _ => throw new ArgumentOutOfRangeException(nameof(what)),
    };

    [Theory]
    [InlineData("a first pet without its kind")]
    [InlineData("a pet asked for without its id")]
    [InlineData("a pet asked for that is not the role's")]
    [InlineData("a travel without its amulet")]
    [InlineData("a reward without its fairyland")]
    [InlineData("the trip log with a field too many")]
    public void A_request_that_cannot_be_read_or_names_no_pet_of_the_role_is_dropped_without_a_fault(string what)
    {
        FirstPet();
        Open(0);
        // The good request need not succeed, just be answered: a second first pet and a travel to
        // fairyland 5 are both refused, and the refusal carries the code waited for.
        var (bad, good, code) = Dropped(what);
        // Counted after the setup, so the difference is due to the bad request alone.
        int ignored = _road.IgnoredCount;
        _road.Notices.Clear();
        // The bad request goes out first. Once the good one is answered the bad one has been dealt
        // with, so the test need not wait a set time for an answer that must not come.
        _road.Send(() => _road.Notices.Any(n => n.Code == (int)code), bad, good);
        // Exactly one notice of this code shows that the bad request got no answer of its own.
        Assert.Single(_road.Notices, n => n.Code == (int)code);
        Assert.Equal(ignored + 1, _road.IgnoredCount);
        Assert.DoesNotContain(_road.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Beside the shipped row (610001 with 610101): with 610102 the items 600011, 600012 and 600013 weigh 1, 2 and 4, but only
    /// the first two have a count (5 and 6), drawn twice; with 610103 one item that weighs nothing; 610104 has no row.
    /// </summary>
    [Theory]
    [InlineData(610102u, new long[] { 0, 1 }, "600011×5 600012×6", new long[] { 3, 3 })]
    [InlineData(610102u, new long[] { 2, 2 }, "600012×12", new long[] { 3, 3 })]
    [InlineData(610103u, new long[0], "", new long[0])]
    [InlineData(610104u, new long[0], "", new long[0])]
    public void A_trip_draws_only_from_its_food_and_amulets_row_and_the_items_that_have_a_weight_and_a_count(uint amulet, long[] rolls, string reward, long[] bounds)
    {
        // An award row takes the food, the amulet, the items, their weights, their counts and the
        // number of draws. Item 600013 has weight 4 but no count and is left out, so the rolls are
        // made below 1 + 2 = 3 and not below 7. Roll 0 gives 600011, rolls 1 and 2 give 600012;
        // two rolls of 2 add up to 12 of it.
        Tables.Awards.Add(new SandboxPetTables.Award(610001, 610102, [600011, 600012, 600013], [1, 2, 4], [5, 6], 2));
        // The only weight is 0, so there is nothing to draw from and no roll is made, in spite of
        // the three draws of the row.
        Tables.Awards.Add(new SandboxPetTables.Award(610001, 610103, [600011], [0], [1], 3));
        foreach (uint id in new uint[] { 610102, 610103, 610104 })
        {
            // The server must know the three ids as amulets, or the travel would be refused before
            // any reward is drawn.
            Tables.Items[id] = new SandboxPetTables.Item(id, SandboxPetTables.Amulet, SandboxPetTables.GoldPrice, 20);
            _road.Features.Get<SandboxBag>().Grant(_road.RoleId, id, 1);
        }
        var random = new ScriptedRandom(rolls);
        _road.Features.Get<SandboxPets>().NewRandom = () => random;
        FirstPet();
        Open(0);
        Assert.Equal(3, Travel(0, amulet: amulet));
        Assert.Equal(0UL, Held(amulet));
        _road.Clock.Advance(TimeSpan.FromSeconds(60));
        var land = Land(0);
        // A trip without any reward still ends and waits to be collected, with an empty reward.
        Assert.Equal((PetFairylandType.Reward, reward), (land.petFairylandType, string.Join(" ", land.travelReward.OrderBy(r => r.Key).Select(r => r.Key + "×" + r.Value))));
        // The empty bounds of the last two cases show that no roll was asked for, rather than one
        // whose result was thrown away.
        Assert.Equal(bounds, random.Bounds);
    }
}
