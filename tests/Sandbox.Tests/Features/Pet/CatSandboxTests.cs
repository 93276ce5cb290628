using Client;
using Sandbox;

namespace Sandbox.Tests.Features.Pet;

/// <summary>The sandbox's cat courtyard against the client's cat data: placements checked and paid from the bag, cats that come and leave, awards, purchases.</summary>
public sealed class CatSandboxTests : IDisposable
{
    private const uint Ball = 600000, Stick = 600001, Fish = 600100, Tin = 600101, Gold = 500000, Silver = 500001;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), catTables: SandboxCatTables.FromFolder(ShippedAssets.CsvData));

    public CatSandboxTests()
    {
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Ball, 3);
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Fish, 2);
    }

    public void Dispose() => _road.Dispose();

    private DialogCatData Cats => ZRDataSubjectManager.Instance.GetData<DialogCatData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private List<int> Codes => _road.Notices.Where(n => n.Type == ZRDataType.ROYALCAT).Select(n => n.Code).ToList();

    /// <summary>Sends the requests and waits for the cat data's code; the codes seen, in order.</summary>
    private List<int> Ask(int code, params Wq.Engine.Net.AbstractBinaryMsgWriter[] requests)
    {
        _road.Notices.Clear();
        _road.Send(() => Codes.Contains(code), requests);
        return Codes;
    }

    private List<int> Main() => Ask(0, CmdRequestCatData.Instance.Writer(CatDataType.CatMain, null, CmdRequestCatData.NoScene));

    private Wq.Engine.Net.AbstractBinaryMsgWriter Put(CatDataType kind, uint scene, uint pos, uint item) =>
        CmdRequestCatData.Instance.Writer(kind, new CatPos { pos = pos, id = item, usingCouts = 1 }, scene);

    private cl_CatDataType Entry(int scene, int index) => Cats.catscenePoslist[scene][index];

    /// <summary>The mall's cat toy and cat food pages (page 2, its fourth and fifth kinds) sell only what the courtyard takes and a cat comes for.</summary>
    [Theory]
    [InlineData(4u, SandboxCatTables.ToyChild)]
    [InlineData(5u, SandboxCatTables.FoodChild)]
    public void The_malls_cat_pages_sell_toys_and_food_the_courtyard_takes(uint kind, byte child)
    {
        var items = SandboxItemTables.FromFolder(ShippedAssets.CsvData);
        var lures = SandboxCatTables.FromFolder(ShippedAssets.CsvData).Lures;
        var sold = SandboxCsv.FileRows(ShippedAssets.CsvData, "mall_data.csv", null)
            .Where(r => SandboxCsv.Uint(r, "商城类型") == 2 && SandboxCsv.Uint(r, "子类型") == kind).Select(r => SandboxCsv.Uint(r, "物品ID")).ToList();
        Assert.NotEmpty(sold);
        foreach (uint item in sold)
        {
            Assert.Equal((SandboxCatTables.CatItemType, child), (items.Items[item].Type, items.Items[item].ChildType));
            Assert.Contains(lures, l => (child == SandboxCatTables.ToyChild ? l.Toy : l.Food) == item);
        }
    }

    [Fact]
    public void A_new_role_has_one_empty_scene_and_has_met_no_cat()
    {
        Main();
        Assert.Equal([0], Cats.catscenePoslist.Keys);
        Assert.Equal(6, Cats.catscenePoslist[0].Count);
        Assert.All(Cats.catscenePoslist[0], e => Assert.Equal(0u, e.setType));
        Assert.Equal(0, Cats.catEveyDayCounts);

        Ask(1, CmdRequestCatData.Instance.Writer(CatDataType.CatHandbook, null, CmdRequestCatData.NoScene));
        Assert.Equal([10001UL, 10002UL], Cats.hangbookListDataDic.Values.Select(e => e.id));
        Assert.All(Cats.hangbookListDataDic.Values, e => Assert.Equal(0u, e.counts));
    }

    public static TheoryData<string, uint, uint, uint, uint> Refused => new()
    {
        { "a locked position (grade 3 needed)", 2, 0, 3, Ball },
        { "a scene not owned", 2, 1, 1, Ball },
        { "a position beyond five", 2, 0, 6, Ball },
        { "food as a toy", 2, 0, 1, Fish },
        { "a toy as food", 3, 0, 0, Ball },
        { "food on a position", 3, 0, 1, Fish },
        { "an item not held", 2, 0, 1, 600005 },
        { "an item that is no cat item", 2, 0, 1, Silver },
        { "an item the item table lacks", 2, 0, 1, 999999 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_placement_takes_nothing_and_changes_no_entry(string what, uint kind, uint scene, uint pos, uint item)
    {
        ulong before = Held(item);
        _road.Notices.Clear();
        _road.Player.SendMsg(Put((CatDataType)kind, scene, pos, item));
        Main();
        Assert.DoesNotContain((int)kind, Codes);
        Assert.All(Cats.catscenePoslist[0], e => Assert.Equal(0u, e.setType));
        Assert.True(before == Held(item), what);
        Assert.Equal(1, _road.IgnoredCount);
        Assert.DoesNotContain(_road.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>cat_kaiqi_data: position 3 opens at grade 3 (post 1003), 4 at VIP 2, 5 at VIP 4.</summary>
    [Theory]
    [InlineData(3u, 1003u, 0u, true)]
    [InlineData(3u, 1002u, 0u, false)]
    [InlineData(4u, 1001u, 2u, true)]
    [InlineData(4u, 1001u, 1u, false)]
    [InlineData(5u, 1001u, 4u, true)]
    [InlineData(5u, 1001u, 3u, false)]
    public void A_position_opens_at_its_grade_or_vip_level_reached(uint pos, uint post, uint vip, bool open)
    {
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = post);
        if (vip > 0) _road.Vip(vip);
        _road.Player.SendMsg(Put(CatDataType.CatPropUse, 0, pos, Ball));
        Main();
        Assert.Equal((open ? 1u : 0u, open ? 2UL : 3UL), (Entry(0, (int)pos).setType, Held(Ball)));
    }

    /// <summary>An award waits at the first and the last position; collections outside the owned scenes and positions are refused.</summary>
    [Fact]
    public void Awards_are_collected_at_positions_one_to_five_of_an_owned_scene_only()
    {
        Main();
        _road.Features.Get<SandboxCat>().Store.Update(_road.RoleId, static () => new CatState(), s =>
        {
            foreach (int p in new[] { 1, 5 })
                (s.Scenes[0][p].SetType, s.Scenes[0][p].AwardItems, s.Scenes[0][p].AwardCounts) = (4, [Silver], [(uint)p * 100]);
            // an award entry where no position is: the dish
            (s.Scenes[0][0].SetType, s.Scenes[0][0].AwardItems, s.Scenes[0][0].AwardCounts) = (4, [Silver], [7]);
            return true;
        });
        ulong silver = Held(Silver);
        foreach (var (scene, pos) in new (int, uint)[] { (0, 0), (0, 6), (1, 1), (2, 1) })
        {
            int ignored = _road.IgnoredCount;
            _road.Notices.Clear();
            _road.Player.SendMsg(CmdRequestCatAward.Instance.Writer(scene, pos));
            Main();
            Assert.DoesNotContain(5, Codes);
            Assert.True(ignored + 1 == _road.IgnoredCount, $"{scene}/{pos}");
        }
        Assert.Equal(silver, Held(Silver));
        Assert.DoesNotContain(_road.Log, l => l.Contains("failed", StringComparison.Ordinal));

        Ask(0, CmdRequestCatAward.Instance.Writer(0, 1));
        Assert.Equal((0u, silver + 100), (Entry(0, 1).setType, Held(Silver)));
        Ask(0, CmdRequestCatAward.Instance.Writer(0, 5));
        Assert.Equal((0u, silver + 600), (Entry(0, 5).setType, Held(Silver)));
    }

    /// <summary>cat_kaiqi_data's position 10 (the second scene's fifth) opens by type 2, which never opens.</summary>
    [Fact]
    public void A_position_of_an_unknown_open_type_or_without_a_row_stays_locked()
    {
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = 1010);
        _road.Vip(10);
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Gold, 100);
        _road.Notices.Clear();
        _road.Send(() => Codes.Contains(0), CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyScene));
        _road.Server.Options.CatTables.Opens.Remove(2);

        _road.Player.SendMsg(Put(CatDataType.CatPropUse, 1, 5, Ball));
        _road.Player.SendMsg(Put(CatDataType.CatPropUse, 0, 2, Ball));
        Main();
        Assert.Equal((0u, 0u, 3UL, 2), (Entry(1, 5).setType, Entry(0, 2).setType, Held(Ball), _road.IgnoredCount));
        // the second scene's fourth position opens at VIP 5
        Ask(0, Put(CatDataType.CatPropUse, 1, 4, Ball));
        Assert.Equal((1u, 2UL), (Entry(1, 4).setType, Held(Ball)));
    }

    /// <summary>Requests the courtyard cannot read or whose kind it does not know: dropped without a fault, and the next one answered.</summary>
    [Theory]
    [InlineData(2, new[] { 2, 0 })] // a toy placement with its scene only
    [InlineData(5, new int[0])]     // a purchase without its kind
    [InlineData(5, new[] { 2 })]    // a purchase neither of visits nor of the scene
    public void A_request_that_cannot_be_read_or_is_of_no_known_kind_is_dropped_without_a_fault(ushort command, int[] fields)
    {
        // a role that may buy the second scene
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = 1010);
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Gold, 100);
        ulong gold = Held(Gold);
        Main();
        _road.Notices.Clear();
        _road.Send(() => Codes.Contains(0), FeatureRoad.Raw(37, command, w => { foreach (int f in fields) w.WriteInt32(f); }),
            CmdRequestCatData.Instance.Writer(CatDataType.CatMain, null, CmdRequestCatData.NoScene));
        Assert.Equal((1, 1, gold), (_road.IgnoredCount, Cats.catscenePoslist.Count, Held(Gold)));
        Assert.Equal([0], Codes);
        Assert.DoesNotContain(_road.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_toy_beside_food_draws_a_cat_that_leaves_an_award_collected_once()
    {
        // a toy without food in the dish draws no cat
        var codes = Ask(0, Put(CatDataType.CatPropUse, 0, 2, Ball));
        Assert.Equal(2, codes[0]);
        Assert.DoesNotContain(7, codes);
        Assert.Equal((1u, Ball), (Entry(0, 2).setType, Entry(0, 2).id));
        Assert.Equal(2UL, Held(Ball));

        // the visit counts in the handbook pushed after it
        codes = Ask(1, Put(CatDataType.CatFoodUse, 0, 0, Fish));
        Assert.Equal([3, 0, 7, 1], codes);
        Assert.Equal(1u, _road.Notices.Last(n => n.Code == 7).Payload);
        Assert.Equal((2u, Fish, 4u), (Entry(0, 0).setType, Entry(0, 0).id, Entry(0, 0).num)); // one portion of five eaten
        Assert.Equal(3u, Entry(0, 2).setType);
        uint cat = Entry(0, 2).catId;
        Assert.Contains(cat, new[] { 10001u, 10002u });
        Assert.InRange(Entry(0, 2).catActionType, 1u, 8u);
        Assert.Equal(1, Cats.catEveyDayCounts);
        Assert.Equal(1UL, Held(Fish));
        Assert.Equal(1u, Cats.NewhangbookListDataDic[cat].counts);

        // the dish is not empty: no second food
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Tin, 1);
        _road.Player.SendMsg(Put(CatDataType.CatFoodUse, 0, 0, Tin));
        Main();
        Assert.Equal(1UL, Held(Tin));

        // nothing to collect while the cat stays
        _road.Notices.Clear();
        _road.Player.SendMsg(CmdRequestCatAward.Instance.Writer(0, 2));
        Main();
        Assert.DoesNotContain(5, Codes);
        Assert.Equal(3u, Entry(0, 2).setType);

        _road.Clock.Advance(TimeSpan.FromSeconds(600));
        Main();
        Assert.Equal(4u, Entry(0, 2).setType);

        ulong silver = Held(Silver);
        codes = Ask(0, CmdRequestCatAward.Instance.Writer(0, 2));
        Assert.Equal([5, 0], codes);
        Assert.Equal(0u, Entry(0, 2).setType);
        int money = Cats.awardsId.IndexOf(Silver);
        Assert.True(money >= 0);
        Assert.Equal((ulong)Cats.awardsCounts[money], Held(Silver) - silver);

        // collected once: a second collection is refused
        _road.Notices.Clear();
        _road.Player.SendMsg(CmdRequestCatAward.Instance.Writer(0, 2));
        Main();
        Assert.DoesNotContain(5, Codes);

        Ask(1, CmdRequestCatData.Instance.Writer(CatDataType.CatHandbook, null, CmdRequestCatData.NoScene));
        Assert.Equal(1u, Cats.NewhangbookListDataDic[cat].counts);

        Ask(4, CmdRequestCatData.Instance.Writer(CatDataType.CatThings, null, CmdRequestCatData.NoScene));
        Assert.Equal([CatThings.CatCome, CatThings.GetLeave], Cats.catInfos.Select(e => e.catThing));
        Assert.All(Cats.catInfos, e => Assert.Equal(cat, e.catId));
        Assert.Equal(Silver, Cats.catInfos[1].moneyId);
        // date ticks of the server's clock (10 March 2026, plus the ten minutes the cat stayed)
        var left = new DateTime(Cats.catInfos[1].catLeaveTime);
        Assert.Equal(600, (left - new DateTime(Cats.catInfos[0].catLeaveTime)).TotalSeconds);
        Assert.Equal(2026, left.Year);
    }

    // cat_gailv_data: fish with the ball draws 10001 and 10002 at 70:30, the tin with the stick at 30:70; cat_dongzuo_data: the
    // ball plays action 3, the stick 7; cat_action_data: 10001 leaves 300 silver, a box (600002) at 50 % and 200 silver of
    // money; 10002 600 silver, a bell ball (600003) at 30 % and 400 silver
    [Theory]
    [InlineData(Fish, Ball, 69L, 49, 10001u, 3u, "500001×500 600002×1", 600002u)]
    [InlineData(Fish, Ball, 70L, 30, 10002u, 3u, "500001×1000", 0u)]
    [InlineData(Tin, Stick, 29L, 50, 10001u, 7u, "500001×500", 0u)]
    [InlineData(Tin, Stick, 30L, 29, 10002u, 7u, "500001×1000 600003×1", 600003u)]
    public void The_food_and_toy_draw_a_cat_by_their_weights_and_it_leaves_its_award_by_chance(uint food, uint toy, long roll, int itemRoll, uint cat, uint action,
        string award, uint logged)
    {
        var random = new ScriptedRandom([roll], [0, itemRoll]);
        _road.Features.Get<SandboxCat>().NewRandom = () => random;
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Tin, 1);
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Stick, 1);
        Ask(0, Put(CatDataType.CatPropUse, 0, 2, toy));
        Ask(0, Put(CatDataType.CatFoodUse, 0, 0, food));
        Main();
        Assert.Equal((3u, cat, action), (Entry(0, 2).setType, Entry(0, 2).catId, Entry(0, 2).catActionType));

        _road.Clock.Advance(TimeSpan.FromSeconds(600));
        Main();
        Ask(5, CmdRequestCatAward.Instance.Writer(0, 2));
        Assert.Equal(award, string.Join(" ", Cats.awardsId.Zip(Cats.awardsCounts).OrderBy(a => a.First).Select(a => a.First + "×" + a.Second)));
        Assert.Equal([100L, 100L, 100L], random.Bounds); // the weights' total, then two chances in percent
        Ask(4, CmdRequestCatData.Instance.Writer(CatDataType.CatThings, null, CmdRequestCatData.NoScene));
        var left = Cats.catInfos[1];
        Assert.Equal((logged, logged == 0 ? 0u : 1u, Silver, cat == 10001 ? 200u : 400u), (left.awardId, left.awardNum, left.moneyId, left.moneyCounts));
    }

    [Fact]
    public void A_cat_whose_first_award_is_not_its_money_logs_that_award()
    {
        // 10001 with no chance of its 300 silver: the box first, then the 200 silver of money
        var cats = _road.Server.Options.CatTables.Cats;
        cats[10001] = cats[10001] with { AwardChances = [0, 100] };
        _road.Features.Get<SandboxCat>().NewRandom = () => new ScriptedRandom([0], [0, 0]);
        Ask(0, Put(CatDataType.CatPropUse, 0, 2, Ball));
        Ask(0, Put(CatDataType.CatFoodUse, 0, 0, Fish));
        _road.Clock.Advance(TimeSpan.FromSeconds(600));
        Main();
        Ask(4, CmdRequestCatData.Instance.Writer(CatDataType.CatThings, null, CmdRequestCatData.NoScene));
        var left = Cats.catInfos[1];
        Assert.Equal((600002u, 1u, Silver, 200u), (left.awardId, left.awardNum, left.moneyId, left.moneyCounts));
    }

    [Fact]
    public void A_food_and_toy_that_no_row_pairs_draw_any_cat_that_visits()
    {
        // fish with the stick: neither row of cat_gailv_data; of the cats 10001 and 10002 the second is drawn
        var random = new ScriptedRandom([0], [1]);
        _road.Features.Get<SandboxCat>().NewRandom = () => random;
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Stick, 1);
        Ask(0, Put(CatDataType.CatPropUse, 0, 2, Stick));
        Ask(0, Put(CatDataType.CatFoodUse, 0, 0, Fish));
        Main();
        Assert.Equal((3u, 10002u, 7u), (Entry(0, 2).setType, Entry(0, 2).catId, Entry(0, 2).catActionType));
        Assert.Equal([2L], random.Bounds);
    }

    /// <summary>Post 1009 is grade 9, post 1010 grade 10: the second scene is sold for 100 gold above grade 9, once.</summary>
    [Theory]
    [InlineData(1009u, 1)]
    [InlineData(1010u, 2)]
    public void The_second_scene_is_sold_above_grade_nine_and_its_positions_open_by_the_rows_after_the_first_scenes(uint post, int result)
    {
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = post);
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Gold, 200);
        ulong gold = Held(Gold);
        // a purchase pushes the main data with the second scene at once
        _road.Notices.Clear();
        _road.Send(() => Codes.Contains(DialogCatData.NewScene) && (result == 1 || Codes.Contains(0)), CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyScene));
        Assert.Equal(result, _road.Notices.Last(n => n.Code == DialogCatData.NewScene).Payload);
        if (result == 1) Main();
        Assert.Equal((result, gold - (result == 2 ? 100UL : 0)), (Cats.catscenePoslist.Count, Held(Gold)));
        if (result == 1) return;

        // a second scene is the last
        Ask(DialogCatData.NewScene, CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyScene));
        Assert.Equal(1, _road.Notices.Last(n => n.Code == DialogCatData.NewScene).Payload);
        Assert.Equal(gold - 100, Held(Gold));
        // cat_kaiqi_data row 6 (grade 5) opens the second scene's first position
        Ask(0, Put(CatDataType.CatPropUse, 1, 1, Ball));
        Assert.Equal((1u, Ball), (Entry(1, 1).setType, Entry(1, 1).id));
    }

    [Fact]
    public void A_lured_cat_comes_while_the_days_five_visits_are_not_all_used()
    {
        Main();
        // cat_const_data: five visits a day; all five used, the toy beside the food stays empty
        _road.Features.Get<SandboxCat>().Store.Update(_road.RoleId, static () => new CatState(), s => s.Came = 5);
        Ask(0, Put(CatDataType.CatPropUse, 0, 2, Ball));
        Ask(0, Put(CatDataType.CatFoodUse, 0, 0, Fish));
        Main();
        Assert.Equal((1u, 5), (Entry(0, 2).setType, Cats.catEveyDayCounts));

        // the fifth visit still comes
        _road.Features.Get<SandboxCat>().Store.Update(_road.RoleId, static () => new CatState(), s => s.Came = 4);
        Main();
        Assert.Equal((3u, 5), (Entry(0, 2).setType, Cats.catEveyDayCounts));
    }

    [Fact]
    public void A_purchase_of_no_visits_is_refused_and_costs_nothing()
    {
        _road.Server.Options.CatTables.VisitsPerPurchase = 0;
        _road.Vip(2);
        Main();
        ulong gold = Held(Gold);
        Ask(6, CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyCount));
        Assert.Equal((0, 0u, gold), (Cats.catEveyDayCounts, Cats.catComeBuyCounts, Held(Gold)));
    }

    [Fact]
    public void Visits_are_bought_within_the_vip_count_and_a_low_grade_buys_no_scene()
    {
        _road.Vip(2);
        Main();
        ulong gold = Held(Gold);
        Ask(6, CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyCount));
        Assert.Equal((-3, 1u), (Cats.catEveyDayCounts, Cats.catComeBuyCounts)); // three visits for 50 gold
        Ask(6, CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyCount));
        Assert.Equal((-6, 2u), (Cats.catEveyDayCounts, Cats.catComeBuyCounts));
        Assert.Equal(gold - 100, Held(Gold));

        // a VIP-2 role buys twice a day
        Ask(6, CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyCount));
        Assert.Equal((-6, 2u), (Cats.catEveyDayCounts, Cats.catComeBuyCounts));
        Assert.Equal(gold - 100, Held(Gold));

        // the next day the purchases start again, the first one before any main data
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Ask(6, CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyCount));
        Assert.Equal((-3, 1u, gold - 150), (Cats.catEveyDayCounts, Cats.catComeBuyCounts, Held(Gold)));

        Ask(DialogCatData.NewScene, CmdRequestCatBuyCouts.Instance.Writer(CatBuyType.BuyScene));
        Assert.Equal(1, _road.Notices.Last(n => n.Code == DialogCatData.NewScene).Payload);
        Assert.Equal(gold - 150, Held(Gold));
        Main();
        Assert.Single(Cats.catscenePoslist);
    }
}
