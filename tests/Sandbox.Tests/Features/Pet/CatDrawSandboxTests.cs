using Client;
using Sandbox;

namespace Sandbox.Tests.Features.Pet;

/// <summary>
/// Which cat a food and toy draw, the action it plays and the award it leaves, decided by a small cat table of its own
/// (cats 11 to 14 and the award cats 21 to 23) and a scripted random.
/// </summary>
public sealed class CatDrawSandboxTests : IDisposable
{
    // the shipped item table's cat toys and cat food
    private const uint Ball = 600000, Box = 600002, Bell = 600003, Mouse = 600005, Feather = 600006, Drum = 600010;
    private const uint Fish = 600100, Tin = 600101;
    private const uint Silver = 500001;
    private const uint Award1 = 600011, Award2 = 600012, Award3 = 600013, Award4 = 600014, Piece = 600020;

    private readonly SandboxCatTables _tables = new() { DailyVisits = 5 };
    private readonly FeatureRoad _road;

    public CatDrawSandboxTests()
    {
        for (uint p = 1; p <= 5; p++) _tables.Opens[p] = new SandboxCatTables.PosOpen(p, SandboxCatTables.ByGrade, 0, 0);
        foreach (uint cat in new uint[] { 10000, 11, 12, 13, 14 }) _tables.Cats[cat] = Cat(cat);
        _tables.Cats[21] = new SandboxCatTables.Cat(21, 1, 10, Piece, 25f, 2, [Award1, Award2, Award3, Award4], [1, 0, 3], [40, 100]);
        _tables.Cats[22] = new SandboxCatTables.Cat(22, 0, 100, 0, 100f, 2, [Award1], [2, 5], []);
        _tables.Cats[23] = new SandboxCatTables.Cat(23, 2, 0, Piece, 100f, 0, [], [], []);
        _tables.Lures.AddRange(
        [
            new(0, Ball, [12], [5]),     // the ball with any food
            new(Fish, Ball, [11], [7]),
            new(Fish, Box, [], []),      // a row that draws no cat
            new(0, Box, [13], [9]),
            new(0, Bell, [], []),
            new(0, Feather, [11, 99, 12, 13, 14], [3, 50, 0, 2]), // 99 has no row, 12 weighs nothing, 14 no weight given
        ]);
        _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), catTables: _tables);
        var bag = _road.Features.Get<SandboxBag>();
        foreach (uint item in new[] { Ball, Box, Bell, Mouse, Feather, Drum, Fish, Tin }) bag.Grant(_road.RoleId, item, 2);
    }

    public void Dispose() => _road.Dispose();

    private static SandboxCatTables.Cat Cat(uint id) => new(id, 0, 0, 0, 0, 0, [], [], []);

    private DialogCatData Cats => ZRDataSubjectManager.Instance.GetData<DialogCatData>();

    private List<int> Codes => _road.Notices.Where(n => n.Type == ZRDataType.ROYALCAT).Select(n => n.Code).ToList();

    private void Ask(int code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        _road.Notices.Clear();
        _road.Send(() => Codes.Contains(code), request);
    }

    private void Main() => Ask(0, CmdRequestCatData.Instance.Writer(CatDataType.CatMain, null, CmdRequestCatData.NoScene));

    private void Put(CatDataType kind, uint pos, uint item) =>
        Ask(0, CmdRequestCatData.Instance.Writer(kind, new CatPos { pos = pos, id = item, usingCouts = 1 }, 0));

    /// <summary>The toy on position 1, then the food in the dish: the entry of position 1 afterwards.</summary>
    private cl_CatDataType Lure(uint food, uint toy, ScriptedRandom random)
    {
        _road.Features.Get<SandboxCat>().NewRandom = () => random;
        Put(CatDataType.CatPropUse, 1, toy);
        Put(CatDataType.CatFoodUse, 0, food);
        return Cats.catscenePoslist[0][1];
    }

    [Theory]
    [InlineData(Fish, Ball, 11u, 7L)]  // the food's own row before the toy's row for any food
    [InlineData(Tin, Ball, 12u, 5L)]   // no row of this food: the toy's row
    [InlineData(Fish, Box, 13u, 9L)]   // the food's row draws no cat: the toy's row
    [InlineData(Fish, Bell, 14u, 7L)]  // the toy's row draws no cat: any of the seven visiting cats, here the fourth
    [InlineData(Tin, Mouse, 14u, 7L)]  // no row at all
    public void A_cat_comes_by_the_row_of_its_food_and_toy_else_of_its_toy_else_any_visiting_cat(uint food, uint toy, uint cat, long bound)
    {
        var random = new ScriptedRandom([0], [3]);
        var entry = Lure(food, toy, random);
        Assert.Equal((3u, cat), (entry.setType, entry.catId));
        Assert.Equal([bound], random.Bounds);
    }

    /// <summary>The feather's row: 11 weighs 3, 13 weighs 2, 14 (no weight given) 1; 99 has no cat row and 12 weighs nothing.</summary>
    [Theory]
    [InlineData(0L, 11u)]
    [InlineData(2L, 11u)]
    [InlineData(3L, 13u)]
    [InlineData(4L, 13u)]
    [InlineData(5L, 14u)]
    public void The_rows_cats_are_drawn_by_their_weights(long roll, uint cat)
    {
        var random = new ScriptedRandom(roll);
        Assert.Equal(cat, Lure(Fish, Feather, random).catId);
        Assert.Equal([6L], random.Bounds);
    }

    [Fact]
    public void With_no_cat_to_visit_the_toy_and_the_food_stay()
    {
        // the preview row is no cat, and the ball's rows name only cats without a row
        foreach (uint cat in new uint[] { 11, 12, 13, 14, 21, 22, 23 }) _tables.Cats.Remove(cat);
        _tables.Lures.Insert(0, new(Fish, Ball, [99], [1]));
        var entry = Lure(Fish, Ball, new ScriptedRandom());
        var dish = Cats.catscenePoslist[0][0];
        Assert.Equal((1u, Ball, 2u, 5u, 0), (entry.setType, entry.id, dish.setType, dish.num, Cats.catEveyDayCounts));
    }

    /// <summary>cat_dongzuo_data's action of the toy when it is one of the eight, else a random one (here 5).</summary>
    [Theory]
    [InlineData(Ball, 1u, 1u)]
    [InlineData(Box, 8u, 8u)]
    [InlineData(Bell, 0u, 5u)]
    [InlineData(Mouse, 9u, 5u)]
    [InlineData(Drum, null, 5u)]
    public void A_cat_plays_its_toys_action_or_a_random_one(uint toy, uint? action, uint played)
    {
        if (action is { } a) _tables.ToyActions[toy] = a;
        var entry = Lure(Tin, toy, new ScriptedRandom([0], [0]) { Between = 5 });
        Assert.Equal((3u, played), (entry.setType, entry.catActionType));
    }

    /// <summary>
    /// 21: silver ×10; awards 600011 ×1 at 40 %, 600012 ×0, 600013 ×3 (no chance given: sure), 600014 (no count); its piece
    /// 600020 ×2 at 25 %. 22: awards 600011 ×2 (its second count has no award), a piece of no item, money of no kind ×100.
    /// 23: gold ×0 and its piece ×0.
    /// </summary>
    [Theory]
    [InlineData(21u, new[] { 39, 99 }, 0.249, "500001×10 600011×1 600013×3 600020×2", 600011u, 1u, Silver, 10u)]
    [InlineData(21u, new[] { 40, 0 }, 0.25, "500001×10 600013×3", 600013u, 3u, Silver, 10u)]
    [InlineData(22u, new int[0], 0.0, "600011×2", 600011u, 2u, 0u, 0u)]
    [InlineData(23u, new int[0], 0.0, "", 0u, 0u, 0u, 0u)]
    public void A_cat_leaves_its_awards_by_their_counts_and_chances_its_piece_and_its_money(uint cat, int[] percents, double fraction, string award,
        uint awardId, uint awardNum, uint moneyId, uint money)
    {
        _tables.Lures.Add(new(0, Drum, [cat], [1]));
        var random = new ScriptedRandom([0], percents, [fraction]);
        Assert.Equal(cat, Lure(Fish, Drum, random).catId);
        _road.Clock.Advance(TimeSpan.FromSeconds(600));
        Main();
        Assert.Equal(4u, Cats.catscenePoslist[0][1].setType);

        Ask(5, CmdRequestCatAward.Instance.Writer(0, 1));
        Assert.Equal(award, string.Join(" ", Cats.awardsId.Zip(Cats.awardsCounts).OrderBy(a => a.First).Select(a => a.First + "×" + a.Second)));
        Ask(4, CmdRequestCatData.Instance.Writer(CatDataType.CatThings, null, CmdRequestCatData.NoScene));
        var left = Cats.catInfos[1];
        Assert.Equal((CatThings.GetLeave, awardId, awardNum, moneyId, money), (left.catThing, left.awardId, left.awardNum, left.moneyId, left.moneyCounts));
    }

    [Fact]
    public void The_log_keeps_the_latest_two_hundred_events()
    {
        Main();
        var cat = _road.Features.Get<SandboxCat>();
        cat.Store.Update(_road.RoleId, static () => new CatState(), s =>
        {
            for (int i = 0; i < 200; i++) s.Events.Add(new CatEventState { Thing = 1, CatId = 12, Ticks = 1000 + i });
            return true;
        });
        Lure(Fish, Ball, new ScriptedRandom());
        var kept = cat.Store.Get(_road.RoleId, static () => new CatState()).Events;
        Assert.Equal((200, 1001L, 11u), (kept.Count, kept[0].Ticks, kept[^1].CatId));

        Ask(4, CmdRequestCatData.Instance.Writer(CatDataType.CatThings, null, CmdRequestCatData.NoScene));
        Assert.Equal((200, 1001L, 11u), (Cats.catInfos.Count, Cats.catInfos[0].catLeaveTime, Cats.catInfos[^1].catId));
    }
}
