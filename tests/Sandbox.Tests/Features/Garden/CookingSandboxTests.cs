/*
 * Plays the kitchen and the feeding of servants through the client's request writers and checks
 * the answers as the client's garden data publishes them. A collector records garden events with
 * their payloads, while the bag and other features are read or set directly on the server. Ask
 * fetches one answer, Cook plays a whole game by moving the road's clock between start and
 * verdict, and CookStirBatch makes many dishes under one grant. A refused verdict or batch gets no
 * answer, so the tests send an answered request behind it or wait for the ignored count to rise.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features.Garden;

/// <summary>The sandbox's kitchen and feeding against the client's garden data: unlocks, one verdict per game, prices, batches and stages, each decided by the server.</summary>
public sealed class CookingSandboxTests : IDisposable
{
    /// <summary>
    /// Cooking Stir once takes 2 Cabbage, Burnt is what a grade of 3 puts in the bag, and Leader is
    /// the protagonist's servant id.
    /// </summary>
    private const uint Cabbage = 130201, Radish = 130202, Stir = 640001, Soup = 640002, Ribs = 640003, Secret = 640004, Burnt = 640040, Leader = 300000;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData), servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    private readonly DataNotices<GardenEventType> _notices;

    /// <summary>
    /// Listens to the GARDEN data type; the event codes come as numbers and are cast so that the
    /// tests can compare them by name.
    /// </summary>
    public CookingSandboxTests() => _notices = new DataNotices<GardenEventType>(ZRDataType.GARDEN, static code => (GardenEventType)code);

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Sends one request and returns the payload of the first notice with the given code. Older
    /// notices are cleared first, or an earlier answer with the same code would end the wait at
    /// once. It suits requests the server answers; after a dropped one the wait is not met.
    /// </summary>
    private object? Ask(GardenEventType code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == code), request);
        return _notices.First(n => n.Code == code).Payload;
    }

    private CmdReceiveCookingUIFromLs Kitchen() => (CmdReceiveCookingUIFromLs)Ask(GardenEventType.UPDATECOOKPLACEINFO, CmdSendUpdateCookingUIToLs.Instance.Writer())!;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private void Stock(uint item, uint count) => _road.Features.Get<SandboxBag>().Grant(_road.RoleId, item, count);

    /// <summary>Cooks the dish by the game with the verdict, reported after the given seconds.</summary>
    private ushort? Cook(uint dish, ushort verdict, double seconds)
    {
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.SHOWSTARTCOOKINGRESULT, CmdSendApplyCookingStartToLs.Instance.Writer(dish)));
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        _notices.Clear();
        // The kitchen request travels behind the verdict because a refused verdict has no answer
        // to wait for. Once the kitchen is back, a missing grade means a refusal.
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATECOOKPLACEINFO),
            CmdSendCookingResultToLs.Instance.Writer(dish, verdict), CmdSendUpdateCookingUIToLs.Instance.Writer());
        // The cast to a nullable turns an empty result into null; a plain ushort would give 0,
        // which could be taken for a grade.
        return _notices.Where(n => n.Code == GardenEventType.SHOWCOOKINGRESULT).Select(n => (ushort?)n.Payload).FirstOrDefault();
    }

    [Fact]
    public void Only_the_first_dish_starts_unlocked_and_cooking_it_well_unlocks_the_next()
    {
        var kitchen = Kitchen();
        Assert.Equal(1u, kitchen.cookLv);
        Assert.Equal([Stir], kitchen.historyCookFoodUnLockInfo.Keys);
        Assert.Equal(ResultType.FAILURE, Ask(GardenEventType.SHOWSTARTCOOKINGRESULT, CmdSendApplyCookingStartToLs.Instance.Writer(Stir))); // no cabbage yet

        // One cooking takes 2 of the 4 Cabbage, adds one Stir and gives 20 experience, too little
        // for level 2, so the Ribs stay locked.
        Stock(Cabbage, 4);
        Assert.Equal((ushort)1, Cook(Stir, 1, 9));
        Assert.Equal(2UL, Held(Cabbage));
        Assert.Equal(1UL, Held(Stir));
        kitchen = Kitchen();
        Assert.Equal((ushort)1, kitchen.historyCookFoodUnLockInfo[Stir]);
        Assert.Contains(Soup, kitchen.historyCookFoodUnLockInfo.Keys);          // needed the first dish cooked well
        Assert.DoesNotContain(Ribs, kitchen.historyCookFoodUnLockInfo.Keys);    // needs cooking level 2 and grade 2
        Assert.DoesNotContain(Secret, kitchen.historyCookFoodUnLockInfo.Keys);  // never listed
        Assert.Equal(20u, kitchen.cookCurExp);
    }

    /// <summary>
    /// A verdict of 1 is believed from 3 + 2 × 2.6 = 8.2 s on; sooner it is lowered to 2, not
    /// refused. Verdicts out of range go to the nearest end: 7 becomes 3 and 0 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1, 9.0, 1)]    // three flavours take at least 3 + 2 × 2.6 s
    [InlineData(1, 7.0, 2)]    // a perfect game faster than that is not believed
    [InlineData(1, 8.2, 1)]    // exactly the time it takes
    [InlineData(1, 8.199, 2)]
    [InlineData(1, 28.0, 1)]   // the game's last moment
    [InlineData(7, 9.0, 3)]    // verdicts are clamped to 1–3
    [InlineData(0, 9.0, 1)]
    public void The_grade_follows_the_verdict_within_the_time_a_game_takes(int verdict, double seconds, int grade)
    {
        Stock(Cabbage, 2);
        Assert.Equal((ushort)grade, Cook(Stir, (ushort)verdict, seconds));
        // Grade 3 yields the burnt dish in place of the one started.
        Assert.Equal(1UL, Held(grade == 3 ? Burnt : Stir));
    }

    [Fact]
    public void A_verdict_is_taken_once_and_only_within_the_game_window()
    {
        // Six Cabbage cover three cookings, so neither refusal below can come from a lack of
        // materials: the first verdict takes 2 and the refused ones leave 4.
        Stock(Cabbage, 6);
        Assert.Equal((ushort)2, Cook(Stir, 2, 9));
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATECOOKPLACEINFO),
            CmdSendCookingResultToLs.Instance.Writer(Stir, 1), CmdSendUpdateCookingUIToLs.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.SHOWCOOKINGRESULT); // the game already ended
        // Cook starts a new game here, so the time is what is wrong: 28 s is still accepted, 29 s
        // is not.
        Assert.Null(Cook(Stir, 1, 29));                                                       // too late
        Assert.Equal(4UL, Held(Cabbage));                                                    // a refused verdict takes nothing
        Assert.Equal(2, _road.IgnoredCount);
    }

    [Fact]
    public void A_verdict_for_another_dish_than_the_one_started_is_refused()
    {
        Stock(Cabbage, 4);
        Stock(Radish, 2);
        Assert.Equal((ushort)1, Cook(Stir, 1, 9)); // the soup is unlocked now, its materials held
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.SHOWSTARTCOOKINGRESULT, CmdSendApplyCookingStartToLs.Instance.Writer(Stir)));
        // Nine seconds is within the window, and the soup is unlocked and stocked, so the mismatch
        // with the started dish is the reason left to refuse the verdict.
        _road.Clock.Advance(TimeSpan.FromSeconds(9));
        int ignored = _road.IgnoredCount;
        _notices.Clear();
        // Nothing is answered, so the wait is on the ignored count noted beforehand.
        _road.Send(() => _road.IgnoredCount > ignored, CmdSendCookingResultToLs.Instance.Writer(Soup, 1));
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.SHOWCOOKINGRESULT);
        Assert.Equal((2UL, 2UL, 0UL), (Held(Cabbage), Held(Radish), Held(Soup)));
    }

    [Fact]
    public void A_locked_dish_or_one_without_materials_is_never_cooked()
    {
        // the soup needs the first dish cooked well: its materials held do not open it
        Stock(Cabbage, 1);
        Stock(Radish, 2);
        Assert.Equal(ResultType.FAILURE, Ask(GardenEventType.SHOWSTARTCOOKINGRESULT, CmdSendApplyCookingStartToLs.Instance.Writer(Soup)));
        // Better cooking reports the locked soup as a lack of materials, although they are held.
        Assert.Equal(CookApplyResultType.FAILFORMATERIALNOTENOUGH, Ask(GardenEventType.SHOWBETTERCOOKRESULT, CmdSendBetterCookingHandleToLs.Instance.Writer(Soup)));
        Assert.Equal((1UL, 2UL, 0UL), (Held(Cabbage), Held(Radish), Held(Soup)));

        var dishes = _road.Server.Options.GardenTables.Cooking.Dishes;
        // Stir is unlocked from the start, but with its material list emptied it would cost
        // nothing, and such a dish can't be started.
        dishes[Stir] = dishes[Stir] with { Materials = [] };
        Assert.Equal(ResultType.FAILURE, Ask(GardenEventType.SHOWSTARTCOOKINGRESULT, CmdSendApplyCookingStartToLs.Instance.Writer(Stir)));
    }

    /// <summary>
    /// A lower number is the better grade: 1 replaces 2, and the 3 that follows leaves 1 in place.
    /// Each verdict comes after 9 s, so it is taken as given.
    /// </summary>
    [Fact]
    public void A_dish_keeps_the_best_grade_it_was_cooked_with()
    {
        Stock(Cabbage, 6);
        foreach (var (verdict, best) in new (ushort, ushort)[] { (2, 2), (1, 1), (3, 1) })
        {
            Assert.Equal(verdict, Cook(Stir, verdict, 9));
            Assert.Equal(best, Kitchen().historyCookFoodUnLockInfo[Stir]);
        }
    }

    [Fact]
    public void Better_cooking_takes_the_last_thirty_gold_and_a_batch_of_one_is_cooked_but_none_is_dropped()
    {
        Stock(Cabbage, 4);
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away all but 30 gold, the price of better cooking, to test the exact limit: 30 is
        // enough and leaves 0.
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)Held(SandboxBag.GoldItem) - 30)], out _));
        Assert.Equal(CookApplyResultType.SUCCESS, Ask(GardenEventType.SHOWBETTERCOOKRESULT, CmdSendBetterCookingHandleToLs.Instance.Writer(Stir)));
        Assert.Equal(0UL, Held(SandboxBag.GoldItem));

        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.GETMULTICOOKAPPLYRESULT, CmdSendMultiCookFoodApplyToLs.Instance.Writer(Stir)));
        int ignored = _road.IgnoredCount;
        _notices.Clear();
        // The grant outlives the dropped batch of 0, as the batch of 1 below goes through without
        // a new application.
        _road.Send(() => _road.IgnoredCount > ignored, CmdSendMultiCookFoodToLs.Instance.Writer(Stir, 0));
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.BACKGETMULTICOOK);
        var batch = (CmdReceiveMultiCookFoodFromLs)Ask(GardenEventType.BACKGETMULTICOOK, CmdSendMultiCookFoodToLs.Instance.Writer(Stir, 1))!;
        Assert.Equal((Stir, 1), (batch.foodId, batch.foodNum));
        // Better cooking and the batch of one each took 2 of the 4 Cabbage and gave one Stir.
        Assert.Equal((0UL, 2UL), (Held(Cabbage), Held(Stir)));
    }

    [Fact]
    public void Better_cooking_costs_thirty_gold_and_a_batch_needs_its_grant_and_the_bag()
    {
        Stock(Cabbage, 6);
        var (level, exp) = (Kitchen().cookLv, Kitchen().cookCurExp);
        ulong gold = Held(SandboxBag.GoldItem);
        Assert.Equal(CookApplyResultType.SUCCESS, Ask(GardenEventType.SHOWBETTERCOOKRESULT, CmdSendBetterCookingHandleToLs.Instance.Writer(Stir)));
        Assert.Equal(gold - 30, Held(SandboxBag.GoldItem));
        Assert.Equal(1UL, Held(Stir));
        // each dish cooked, better or in a batch, gives the dish's experience
        uint dishExp = Kitchen().cookCurExp - exp;
        Assert.True(dishExp > 0 && Kitchen().cookLv == level);

        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.UPDATECOOKPLACEINFO),
            CmdSendMultiCookFoodToLs.Instance.Writer(Stir, 2), CmdSendUpdateCookingUIToLs.Instance.Writer());
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.BACKGETMULTICOOK);   // not granted
        Assert.Equal(1, _road.IgnoredCount);
        Assert.Equal(ResultType.FAILURE, Ask(GardenEventType.GETMULTICOOKAPPLYRESULT, CmdSendMultiCookFoodApplyToLs.Instance.Writer(Ribs)));
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.GETMULTICOOKAPPLYRESULT, CmdSendMultiCookFoodApplyToLs.Instance.Writer(Stir)));
        _notices.Clear();
        // A batch of 3 would need 6 Cabbage where 4 are left. The application sent behind it is
        // answered, which ends the wait, and leaves a grant for the batch of 2.
        _road.Send(() => _notices.Any(n => n.Code == GardenEventType.GETMULTICOOKAPPLYRESULT),
            CmdSendMultiCookFoodToLs.Instance.Writer(Stir, 3), CmdSendMultiCookFoodApplyToLs.Instance.Writer(Stir));
        Assert.DoesNotContain(_notices, n => n.Code == GardenEventType.BACKGETMULTICOOK);   // 4 cabbages make 2
        var batch = (CmdReceiveMultiCookFoodFromLs)Ask(GardenEventType.BACKGETMULTICOOK, CmdSendMultiCookFoodToLs.Instance.Writer(Stir, 2))!;
        Assert.Equal((Stir, 2), (batch.foodId, batch.foodNum));
        Assert.Equal((0UL, 3UL), (Held(Cabbage), Held(Stir)));
        Assert.Equal((level, exp + 3 * dishExp), (Kitchen().cookLv, Kitchen().cookCurExp));

        Stock(Burnt, 1); // the burnt dish is fed, not kept in the warehouse
        var warehouse = (List<uint>)Ask(GardenEventType.SHOWALLFOODPLAYERHAVE, CmdSendOpenFoodWarehouseToLs.Instance.Writer())!;
        Assert.Equal([Stir], warehouse);
    }

    /// <summary>Cooks the first dish in one granted batch of the given count.</summary>
    private void CookStirBatch(int count)
    {
        Stock(Cabbage, 2 * (uint)count);
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.GETMULTICOOKAPPLYRESULT, CmdSendMultiCookFoodApplyToLs.Instance.Writer(Stir)));
        Assert.NotNull(Ask(GardenEventType.BACKGETMULTICOOK, CmdSendMultiCookFoodToLs.Instance.Writer(Stir, count)));
    }

    /// <summary>
    /// Experience is spent on each level passed: 19 dishes give 380, less 100 leaves 280 at level
    /// 2; 20 give 400, which pays for 100 and 300 and leaves 0 at level 3. One batch can pass two
    /// levels, and at the last level the rest piles up: 50 dishes give 1000 - 400 = 600.
    /// </summary>
    [Theory]
    // the first dish gives 20 a time; levels 1 and 2 need 100 and 300, level 3 is the last
    [InlineData(4, 1u, 80u)]
    [InlineData(5, 2u, 0u)]
    [InlineData(19, 2u, 280u)]
    [InlineData(20, 3u, 0u)]
    [InlineData(50, 3u, 600u)]
    public void The_cooking_level_rises_when_the_experience_reaches_the_levels_need_and_stops_at_the_last(int dishes, uint level, uint exp)
    {
        CookStirBatch(dishes);
        var kitchen = Kitchen();
        Assert.Equal((level, exp), (kitchen.cookLv, kitchen.cookCurExp));
    }

    /// <summary>
    /// Five dishes make 100 experience and so level 2; four make 80 and stay at level 1. Grade 3
    /// passes as well, so the official grade is a minimum.
    /// </summary>
    [Theory]
    // the third dish needs cooking level 2 and official grade 2
    [InlineData(5, 2u, true)]
    [InlineData(5, 3u, true)]
    [InlineData(5, 1u, false)]
    [InlineData(4, 2u, false)]
    public void A_dish_unlocks_at_its_cooking_level_and_official_grade_together(int dishes, uint grade, bool unlocked)
    {
        // The grade is set through the post, 1002 for grade 2, before the cooking, so that both
        // conditions stand when the kitchen is read.
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = 1000 + grade);
        CookStirBatch(dishes);
        Assert.Equal(unlocked, Kitchen().historyCookFoodUnLockInfo.ContainsKey(Ribs));
        Assert.Equal(unlocked ? ResultType.SUCCEED : ResultType.FAILURE,
            Ask(GardenEventType.GETMULTICOOKAPPLYRESULT, CmdSendMultiCookFoodApplyToLs.Instance.Writer(Ribs)));
    }

    [Fact]
    public void Feeding_raises_a_stage_of_an_owned_servant_and_stops_at_the_last()
    {
        Stock(Stir, 40);
        Stock(Burnt, 1);
        var foods = (List<uint>)Ask(GardenEventType.SHOWSEVATTRIEATFOODUI, CmdSendGetUserFoodListToLs.Instance.Writer(Leader))!;
        Assert.Equal([Stir, Burnt], foods);

        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.SHOWFOODUSERESULT, CmdSendServantEatFoodSingleToLs.Instance.Writer(Leader, Stir)));
        var data = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        Assert.Equal("生命", data.attributeName);
        // A dish adds a varying 5 to 10, so the state below is compared with the amount reported
        // here. Even 10 falls short of the 30 that stage 1 needs, hence stage 0.
        Assert.InRange(data.attriNumAdd, 5u, 10u);
        Assert.Equal(39UL, Held(Stir));

        var state = (CmdReceiveGetCurrentServantEatInfoFromLs)Ask(GardenEventType.SHOWSEVATTRIEATUI, CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(Leader))!;
        Assert.Equal(Leader, state.servantId);
        Assert.Equal(data.attriNumAdd, state.attributeAdd[AttributeType.HP]);
        Assert.Equal(0u, state.pairs[AttributeType.HP].attributeStage);

        // all at once: the protagonist counts as quality 5 (needs × 1.5: 30, 60, 120); what is left after the last stage stays in the bag
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.SHOWFOODUSERESULT, CmdSendServantEatFoodMultiToLs.Instance.Writer(Leader, Stir)));
        state = (CmdReceiveGetCurrentServantEatInfoFromLs)Ask(GardenEventType.SHOWSEVATTRIEATUI, CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(Leader))!;
        Assert.Equal(3u, state.pairs[AttributeType.HP].attributeStage);
        // Both ends matter: at least 1 left shows that feeding stopped at the last stage, at most
        // 38 that some of the 39 were eaten.
        Assert.InRange(Held(Stir), 1UL, 38UL);
        Assert.Equal(ResultType.FAILFORFULL, Ask(GardenEventType.SHOWFOODUSERESULT, CmdSendServantEatFoodSingleToLs.Instance.Writer(Leader, Stir)));
        Assert.Equal(ResultType.FAILURE, Ask(GardenEventType.SHOWFOODUSERESULT, CmdSendServantEatFoodSingleToLs.Instance.Writer(300099, Stir))); // not owned
        // Feeding a servant the role doesn't own is answered with a failure, but asking for its
        // feeding state is dropped, so this wait is on the ignored count.
        _road.Send(() => _road.IgnoredCount == 1, CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(300099));
    }

    [Fact]
    public void The_protagonist_is_fed_as_quality_5_whatever_her_row_says()
    {
        // stage 1 needs 20 × 1.5 = 30 of her; as quality 3 she would need 20
        var tables = _road.Server.Options.GardenTables.Cooking;
        tables.Servants[Leader] = tables.Servants[Leader] with { Quality = 3 };
        // Equal low and high fix the gain at 29, between the needs of 20 and 30, so the two
        // qualities would end in different stages.
        tables.Dishes[Stir] = tables.Dishes[Stir] with { Low = 29, High = 29 };
        Stock(Stir, 1);
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.SHOWFOODUSERESULT, CmdSendServantEatFoodSingleToLs.Instance.Writer(Leader, Stir)));
        var state = (CmdReceiveGetCurrentServantEatInfoFromLs)Ask(GardenEventType.SHOWSEVATTRIEATUI, CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(Leader))!;
        Assert.Equal((0u, 29u), (state.pairs[AttributeType.HP].attributeStage, state.pairs[AttributeType.HP].attributeProgress));
    }

    /// <summary>
    /// Rows lie on both sides of a need: 300002 needs 20 × 1.2 = 24, so a gain of 20 stays at stage
    /// 0 with progress 20, while 24 reaches stage 1 with progress 0. For 300005 the progress of 40
    /// is kept, but no stage comes of it.
    /// </summary>
    public static TheoryData<uint, uint, uint, AttributeType, uint, uint> Feedings => new()
    {
        // servant, dish, its fixed gain; the attribute fed, its stage and progress after one dish. Stage 1 needs 20 in every
        // slot, times 1, 1.2 and 1.5 for qualities 3, 4 and 5; the protagonist counts as quality 5; quality 2 never rises
        { 300001, Stir, 20, AttributeType.HP, 1, 0 },
        { 300001, Stir, 19, AttributeType.HP, 0, 19 },
        { 300002, Stir, 20, AttributeType.HP, 0, 20 },
        { 300002, Stir, 24, AttributeType.HP, 1, 0 },
        { Leader, Stir, 29, AttributeType.HP, 0, 29 },
        { Leader, Stir, 30, AttributeType.HP, 1, 0 },
        { 300005, Stir, 40, AttributeType.HP, 0, 40 },
        // the attack dish feeds the physical attack of a physical servant
        { 300001, Ribs, 20, AttributeType.ATTACK, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Feedings))]
    public void A_feeding_stage_is_reached_at_exactly_its_need_for_the_servants_quality(uint servant, uint dish, uint gain, AttributeType type, uint stage, uint progress)
    {
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, st =>
        {
            // The feeding needs an owned servant; the check keeps one the role already has, such
            // as the Leader, from being added twice.
            if (st.Find(servant) == null) st.Servants.Add(new SandboxServant { Id = servant });
            return true;
        });
        var dishes = _road.Server.Options.GardenTables.Cooking.Dishes;
        dishes[dish] = dishes[dish] with { Low = gain, High = gain };
        Stock(dish, 1);
        Assert.Equal(ResultType.SUCCEED, Ask(GardenEventType.SHOWFOODUSERESULT, CmdSendServantEatFoodSingleToLs.Instance.Writer(servant, dish)));
        var state = (CmdReceiveGetCurrentServantEatInfoFromLs)Ask(GardenEventType.SHOWSEVATTRIEATUI, CmdSendGetCurrentServantEatInfoToLs.Instance.Writer(servant))!;
        Assert.Equal((stage, progress), (state.pairs[type].attributeStage, state.pairs[type].attributeProgress));
    }

    [Fact]
    public void The_attack_dish_is_refused_to_a_servant_of_the_other_attack()
    {
        // the protagonist attacks by magic: the physical attack dish does not feed her
        Stock(Ribs, 1);
        Assert.Equal(ResultType.FAILURE, Ask(GardenEventType.SHOWFOODUSERESULT, CmdSendServantEatFoodSingleToLs.Instance.Writer(Leader, Ribs)));
        // A refused feeding doesn't use up the dish.
        Assert.Equal(1UL, Held(Ribs));
    }
}
