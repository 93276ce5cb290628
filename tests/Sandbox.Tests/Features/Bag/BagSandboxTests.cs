/*
 * Sends the client's item requests to a sandbox server and compares the notices, the client's item
 * and money data and, in places, the server's own bag. The constructor enters the role, waits for
 * the starting bag and clears the notices, so a case begins with nothing under way. Send puts a
 * grid request behind each request and waits for its answer; purchases of grids report the grid
 * themselves and go through BuyGrid instead. The starting bag is the base of the numbers expected,
 * and a case that needs another rule edits the tables loaded for its own server.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's bag against the client's own item readers: the bag after entry, and every answer checked and applied.</summary>
public sealed class BagSandboxTests : IDisposable
{
    private static readonly string TableFolder = ShippedAssets.CsvData;

    /// <summary>
    /// Item ids of the shipped tables. Hairpin is composed from Jade and Rouge, and Gold, Silver
    /// and Lamp can be read both as bag items and through Money.
    /// </summary>
    private const uint Silk = 100001, Rouge = 100003, Jade = 100004, Kerchief = 100006, Hairpin = 900001;
    private const uint GiftPack = 800001, ChoicePack = 800002, HighGift = 800003, Piece = 200001, Gold = 500000, Silver = 500001, Lamp = 500003;

    private readonly FeatureRoad _road;
    private readonly DataNotices<DialogBagDataType> _notices;

    public BagSandboxTests()
    {
        // Entry waits until the client's item table is loaded and the notices are being collected.
        _road = new FeatureRoad(enterRole: false, itemTables: SandboxItemTables.FromFolder(TableFolder));
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        _notices = new DataNotices<DialogBagDataType>(ZRDataType.ITEM, static code => (DialogBagDataType)code);
        _road.EnterRole();
        // Grids and gold are both zero before the bag arrives, so two non-zero values mean it has.
        Wait.Until(() => Model.BagGrid != 0 && Money(Gold) != 0, _road.Player.PollMsg, what: "the bag after role entry");
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == DialogBagDataType.BAGGRID), BagGridWriter.Instance.Writer()); // a fence: the rest of the entry's pushes arrive before the first case's request
        // Removes the fence's own answer, which a case might otherwise take for one of its own.
        _notices.Clear();
    }

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    private static DialogItemData Model => ZRDataSubjectManager.Instance.GetData<DialogItemData>();

    private static uint Money(uint id) => ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().GetMoney((MoneyType)id);

    private SandboxBag Bag => _road.Features!.Get<SandboxBag>();

    /// <summary>
    /// Requests name a stack by its own id, not by the item's. First throws when the item is not
    /// held, so a case cannot go on with a stack that is gone.
    /// </summary>
    private static string StackOf(uint itemId) => Model.ItemList.First(s => s.Id == itemId).OnlyId;

    /// <summary>
    /// The bag as one string, sorted by stack id, so that two snapshots are equal exactly when the
    /// stacks and their counts are.
    /// </summary>
    private static string Holding() => string.Join(" ", Model.ItemList.OrderBy(s => s.OnlyId, StringComparer.Ordinal).Select(s => s.OnlyId + ":" + s.Count));

    /// <summary>Sends the request, then a grid request as a fence: every push the request caused has arrived with the fence's answer.</summary>
    private void Send(Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Cleared first, since an old grid notice would end the wait at once and the cases expect
        // the notices of this request alone.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == DialogBagDataType.BAGGRID), request, BagGridWriter.Instance.Writer());
    }

    /// <summary>
    /// Single makes a missing answer fail as well as a doubled one.
    /// </summary>
    private UseItemData UseResult(DialogBagDataType code = DialogBagDataType.USE_ITEM) =>
        Assert.IsType<UseItemData>(Assert.Single(_notices, n => n.Code == code).Payload);

    /// <summary>
    /// Ids and counts paired in the order of the answer, such as "100001x10 500001x600", so the
    /// order of the gains is checked too.
    /// </summary>
    private static string Gains(UseItemData d) => string.Join(" ", d.ItemIdList.Zip(d.ItemNumberList, (i, n) => i + "x" + n));

    [Fact]
    public void After_role_entry_the_client_holds_the_starting_bag_its_grids_and_its_money()
    {
        Assert.Equal((SandboxBagStart.Grids, 0u), (Model.BagGrid, Model.BuyCount));
        Assert.Equal(Bag.BagOf(_road.RoleId).Stacks.Count, Model.ItemList.Count);
        Assert.Equal(8u, Model.GetItemCount(Silk));
        Assert.Single(Model.GetPills(Silk));
        // one stack an item: the bag shows no item twice
        Assert.Empty(Model.ItemList.GroupBy(i => i.Id).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.True(Model.ItemList.Count <= Model.BagGrid, $"{Model.ItemList.Count} stacks in {Model.BagGrid} grids");
        Assert.Equal((2000u, 2000u), (Money(Gold), Model.GetItemCount(Gold)));
        Assert.True(Model.GetItemNew(ItemType.MATERIAL) && Model.GetItemNew(ItemType.MONEY) && Model.GetItemNew(ItemType.PIECE) && Model.GetItemNew(ItemType.GIFT));
        // only the four stacks the start marks carry the new mark
        Assert.Equal([100001u, 200001u, 500003u, 800001u], Model.ItemList.Where(s => s.New).Select(s => s.Id).Order());
    }

    [Fact]
    public void Using_gift_packs_takes_them_grants_the_group_and_deletes_an_emptied_stack()
    {
        string pack = StackOf(GiftPack);
        ulong silver = Money(Silver);

        // Each pack gives 1000 silver and 5 silk, so two give 2000 and 10. The silk goes from 8 to
        // 18 and one of the three packs is left.
        Send(UseItemWriter.Instance.Writer(pack, 2));
        Assert.Equal($"{Silver}x2000 {Silk}x10", Gains(UseResult()));
        Assert.Equal(1u, Model.GetItemCount(GiftPack));
        Assert.Equal(18u, Model.GetItemCount(Silk));
        Assert.Equal(silver + 2000, Money(Silver));
        var changed = Assert.IsAssignableFrom<IReadOnlyList<ItemBaseData>>(_notices.First(n => n.Code == DialogBagDataType.BAGLIST).Payload);
        // Three stacks changed: the pack, the silver and the silk.
        Assert.Equal(3, changed.Count);

        Send(UseItemWriter.Instance.Writer(pack, 1));
        Assert.False(Model.GetItem(pack, out _));
        Assert.Contains(_notices, n => n.Code == DialogBagDataType.BAGLIST && n.Payload is IReadOnlyList<ItemData>);
    }

    /// <summary>
    /// Each request is a function because a stack id can be looked up only after the case's role
    /// has entered, while the rows are built without a bag.
    /// </summary>
    public static TheoryData<string, Func<string, Wq.Engine.Net.AbstractBinaryMsgWriter>> Refusals => new()
    {
        { "a stack the role does not own", _ => UseItemWriter.Instance.Writer("s999", 1) },
        { "more than the stack holds", _ => UseItemWriter.Instance.Writer(StackOf(GiftPack), 4) },
        { "a choice pack through the plain use", _ => UseItemWriter.Instance.Writer(StackOf(ChoicePack), 1) },
        { "a pack above the role's level", _ => UseItemWriter.Instance.Writer(StackOf(HighGift), 1) },
        { "an item that is no gift pack", _ => UseItemWriter.Instance.Writer(StackOf(Silk), 1) },
        { "a plain pack through the choice use", _ => UseGiftWriter.Instance.Writer(StackOf(GiftPack), 1, Silk) },
        { "a reward the pack does not offer", _ => UseGiftWriter.Instance.Writer(StackOf(ChoicePack), 1, Silk) },
    };

    /// <summary>
    /// The theory is given the row's name alone, and KeyedRows finds the row with its function by
    /// that name.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusalsNames))]
    public void A_refused_use_is_answered_empty_and_leaves_the_bag_unchanged(string what) => KeyedRows.Run(Refusals, what, (Action<string, Func<string, Wq.Engine.Net.AbstractBinaryMsgWriter>>)RefusalsCase);

    public static TheoryData<string> RefusalsNames => KeyedRows.Names(Refusals);

    private void RefusalsCase(string what, Func<string, Wq.Engine.Net.AbstractBinaryMsgWriter> request)
    {
        string before = Holding();

        Send(request(what));

        // A refusal is still answered, with an empty list of gains; no bag push may follow and the
        // snapshot must be the same.
        Assert.Empty(UseResult().ItemIdList);
        Assert.DoesNotContain(_notices, n => n.Code == DialogBagDataType.BAGLIST);
        Assert.Equal(before, Holding());
    }

    [Fact]
    public void A_count_of_zero_is_logged_and_dropped()
    {
        // Unlike a refused use, a count of zero gets no use answer at all; the fence is what ends
        // the wait.
        Send(UseItemWriter.Instance.Writer(StackOf(GiftPack), 0));
        Assert.DoesNotContain(_notices, n => n.Code == DialogBagDataType.USE_ITEM);
        Assert.Equal(1, _road.IgnoredCount);
    }

    [Fact]
    public void A_choice_pack_gives_the_chosen_reward_times_the_count()
    {
        Send(UseGiftWriter.Instance.Writer(StackOf(ChoicePack), 2, Jade));
        // Two packs with 2 jade each give 4, on top of the 4 the bag starts with, and the stack of
        // choice packs is used up.
        Assert.Equal($"{Jade}x4", Gains(UseResult()));
        Assert.Equal((0u, 8u), (Model.GetItemCount(ChoicePack), Model.GetItemCount(Jade)));
    }

    [Fact]
    public void A_choice_packs_first_reward_can_be_chosen_too()
    {
        Send(UseGiftWriter.Instance.Writer(StackOf(ChoicePack), 1, Rouge));
        Assert.Equal($"{Rouge}x2", Gains(UseResult()));
    }

    [Fact]
    public void A_pack_opens_from_its_own_level_on()
    {
        // the role stands at level 10: a pack of level 10 opens, one of 11 does not
        var items = _road.Server.Options.ItemTables.Items;
        foreach (var (level, opens) in new (uint, bool)[] { (11, false), (10, true) })
        {
            // The row is replaced in the running server's table, which the next use reads. The
            // tables are loaded for each case, so the change ends with it.
            items[GiftPack] = items[GiftPack] with { Level = level };
            Send(UseItemWriter.Instance.Writer(StackOf(GiftPack), 1));
            Assert.True(opens == UseResult().ItemIdList.Count > 0, $"level {level}");
        }
    }

    [Fact]
    public void Selling_pieces_gives_lamps_by_the_sale_value_and_checks_the_item()
    {
        string pieces = StackOf(Piece);
        // A piece is worth 2 lamps, so 5 give 10: the pieces go from 25 to 20 and the lamps from
        // 10 to 20.
        Send(SellPiecesWriter.Instance.Writer(pieces, 5, Piece));
        Assert.Equal($"{Lamp}x10", Gains(UseResult(DialogBagDataType.SELL_PIECES)));
        Assert.Equal((20u, 20u), (Model.GetItemCount(Piece), Money(Lamp)));

        // The request names the stack and the item; Silk does not match the stack of pieces, so
        // nothing is sold.
        Send(SellPiecesWriter.Instance.Writer(pieces, 5, Silk));
        Assert.Empty(UseResult(DialogBagDataType.SELL_PIECES).ItemIdList);
        Assert.Equal(20u, Model.GetItemCount(Piece));

        // One more than the 20 left: the sale is refused as a whole, not cut down to what is
        // there.
        Send(SellPiecesWriter.Instance.Writer(pieces, 21, Piece));
        Assert.Empty(UseResult(DialogBagDataType.SELL_PIECES).ItemIdList);
        Assert.Equal(20u, Model.GetItemCount(Piece));

        // the whole stack sells, and the emptied stack leaves the bag
        Send(SellPiecesWriter.Instance.Writer(pieces, 20, Piece));
        Assert.Equal($"{Lamp}x40", Gains(UseResult(DialogBagDataType.SELL_PIECES)));
        Assert.Equal(60u, Money(Lamp));
        Assert.False(Model.GetItem(pieces, out _));
    }

    [Fact]
    public void Grid_purchases_cost_the_listed_prices_then_the_last_and_stop_when_gold_runs_short()
    {
        var results = new List<byte>();
        foreach (int _ in Enumerable.Range(0, 5))
        {
            BuyGrid();
            results.Add(Assert.IsType<byte>(_notices.First(n => n.Code == DialogBagDataType.BUY_GRID).Payload));
        }
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0 }, results);
        // Five purchases of five grids add 25. The price goes 50, 100, 200 and then stays at 200.
        Assert.Equal((SandboxBagStart.Grids + 25, 5u, 2000u - 50 - 100 - 200 - 200 - 200), (Model.BagGrid, Model.BuyCount, Money(Gold)));

        // 1250 gold is left, enough for six more at 200, which ends at 50 gold and 135 grids. The
        // next refusal is therefore about gold and not about the limit of 200 grids.
        while (Money(Gold) >= 200)
        {
            BuyGrid();
            Assert.Equal(BuyBagGridMessage.Bought, _notices.First(n => n.Code == DialogBagDataType.BUY_GRID).Payload);
        }
        uint grids = Model.BagGrid;
        BuyGrid();
        Assert.Equal(BuyBagGridMessage.GoldShort, _notices.First(n => n.Code == DialogBagDataType.BUY_GRID).Payload);
        Assert.Equal(grids, Model.BagGrid);
    }

    [Fact]
    public void Grid_purchases_reach_two_hundred_grids_and_then_are_refused_without_taking_gold()
    {
        // Enough gold for the whole way: the 24 purchases cost 4550 of 12000, so the refusal at
        // the end cannot be for want of gold.
        Bag.Grant(_road.RoleId, Gold, 10000);
        Wait.Until(() => Money(Gold) == 12000, _road.Player.PollMsg, what: "the granted gold");
        // 80 grids, five a purchase: the 24th purchase makes 200
        foreach (int _ in Enumerable.Range(0, 24))
        {
            BuyGrid();
            Assert.Equal((byte)0, _notices.First(n => n.Code == DialogBagDataType.BUY_GRID).Payload);
        }
        Assert.Equal((200u, 24u, 12000u - 50 - 100 - 22 * 200), (Model.BagGrid, Model.BuyCount, Money(Gold)));

        BuyGrid();
        // Answer 2 is the one for a full set of grids; the counts and the gold stay as they were.
        Assert.Equal((byte)2, _notices.First(n => n.Code == DialogBagDataType.BUY_GRID).Payload);
        Assert.Equal((200u, 24u, 12000u - 50 - 100 - 22 * 200), (Model.BagGrid, Model.BuyCount, Money(Gold)));
    }

    /// <summary>A grid purchase, waiting for its answer and a grid report after it (a late report of the last purchase is no answer).</summary>
    private void BuyGrid()
    {
        _notices.Clear();
        // a purchase pushes the grid (then the gold) after its answer, so the fence's grid answer is the second grid after a purchase
        _road.Send(() => _notices.FindIndex(n => n.Code == DialogBagDataType.BUY_GRID) is var i && i >= 0
                && _notices.Skip(i).Count(n => n.Code == DialogBagDataType.BAGGRID) >= (Equals(_notices[i].Payload, BuyBagGridMessage.Bought) ? 2 : 1),
            BuyBagGridWriter.Instance.Writer(), BagGridWriter.Instance.Writer());
    }

    [Fact]
    public void The_seen_report_clears_the_marks_of_the_roles_own_stacks_only()
    {
        var marked = Model.ItemList.Where(s => s.New).Select(s => s.OnlyId).ToList();
        // The unknown stack s999 is sent along with the marked ones; it is passed over and does
        // not spoil the report for the rest.
        Send(OnClickNewItemWriter.Instance.Writer([.. marked, "s999"]));
        Assert.DoesNotContain(Model.ItemList, s => s.New);
        Assert.Equal(marked.Count, Assert.IsType<List<ItemData>>(_notices.First(n => n.Code == DialogBagDataType.UPDATE_ITEM_LIST).Payload).Count);
    }

    [Fact]
    public void A_piece_of_no_sale_value_is_not_sold()
    {
        // The server's sale value is set to zero for this case, so the refusal comes from the
        // value and not from the stack or the count.
        _road.Server.Options.ItemTables.PieceSaleValues[Piece] = 0;
        Send(SellPiecesWriter.Instance.Writer(StackOf(Piece), 5, Piece));
        Assert.Empty(UseResult(DialogBagDataType.SELL_PIECES).ItemIdList);
        // Read from the server's bag, where the 25 pieces must be untouched.
        Assert.Equal(25UL, Bag.BagOf(_road.RoleId).Held(Piece));
    }

    [Fact]
    public void A_recipe_asking_none_of_a_material_composes_nothing_and_the_bag_stays()
    {
        var recipes = _road.Server.Options.ItemTables.Recipes;
        // Keeps the 2 jade and asks for 0 rouge. A count of zero puts no bound on how many could
        // be made, so the request for as many as possible is refused.
        recipes[Hairpin] = recipes[Hairpin] with { Counts = [2, 0] };
        string before = Holding();
        Send(ComposeItemWriter.Instance.Writer(true, Hairpin));
        Assert.False(Assert.IsType<ComposeItemData>(_notices.First(n => n.Code == DialogBagDataType.COMPOSE).Payload).Back);
        Assert.Equal(before, Holding());
    }

    [Fact]
    public void Compose_makes_one_or_as_many_as_the_materials_allow_and_fails_without_them()
    {
        // Hairpin: 2 jade and 1 rouge; the bag starts with 4 jade and 6 rouge.
        Send(ComposeItemWriter.Instance.Writer(false, Hairpin));
        var one = Assert.IsType<ComposeItemData>(_notices.First(n => n.Code == DialogBagDataType.COMPOSE).Payload);
        Assert.Equal((true, Hairpin, 1u), (one.Back, one.ItemId, one.Number));
        // The bag starts with one hairpin, so making one gives 2, and the materials fall to 2 jade
        // and 5 rouge.
        Assert.Equal((2u, 2u, 5u), (Model.GetItemCount(Hairpin), Model.GetItemCount(Jade), Model.GetItemCount(Rouge)));

        // Asked for all, but 2 jade are enough for one, although 5 rouge are left.
        Send(ComposeItemWriter.Instance.Writer(true, Hairpin));
        Assert.Equal(1u, Assert.IsType<ComposeItemData>(_notices.First(n => n.Code == DialogBagDataType.COMPOSE).Payload).Number);
        Assert.Equal((3u, 0u), (Model.GetItemCount(Hairpin), Model.GetItemCount(Jade)));

        Send(ComposeItemWriter.Instance.Writer(true, Hairpin));
        var none = Assert.IsType<ComposeItemData>(_notices.First(n => n.Code == DialogBagDataType.COMPOSE).Payload);
        Assert.Equal((false, Hairpin, 0u), (none.Back, none.ItemId, none.Number));
        Assert.Equal(3u, Model.GetItemCount(Hairpin));

        // Silk cannot be composed, and the request is answered as a failure, not dropped.
        Send(ComposeItemWriter.Instance.Writer(false, Silk));
        Assert.False(Assert.IsType<ComposeItemData>(_notices.First(n => n.Code == DialogBagDataType.COMPOSE).Payload).Back);
    }

    [Fact]
    public void A_gift_pack_pays_its_own_silver_and_gold_each_into_its_purse_once_a_pack()
    {
        // the pack's group gives 1000 silver and 5 silk; it now also holds 300 silver and 7 gold of its own
        var gifts = _road.Server.Options.ItemTables.Gifts;
        // The pack's own money is set on the server's row beside its group, so both sources pay in
        // one use.
        gifts[GiftPack] = gifts[GiftPack] with { CertainMoney = 300, CertainGold = 7 };
        uint silver = Money(Silver), gold = Money(Gold);

        Send(UseItemWriter.Instance.Writer(StackOf(GiftPack), 2));

        // The group's silver and the pack's own are listed apart, 2000 and 600, though both go
        // into the same purse and raise it by 2600.
        Assert.Equal($"{Silver}x2000 {Silk}x10 {Silver}x600 {Gold}x14", Gains(UseResult()));
        Assert.Equal((silver + 2600, gold + 14), (Money(Silver), Money(Gold)));
        Assert.Equal((ulong)gold + 14, Bag.BagOf(_road.RoleId).Held(Gold));
    }

    [Fact]
    public void Compose_all_makes_what_the_scarcest_material_allows_and_spends_its_counts_for_each()
    {
        // Hairpin: 2 jade and 1 rouge; the bag starts with 4 jade and 6 rouge. Each row: jade and rouge granted first, one or all, made, then held.
        var steps = new (uint Jade, uint Rouge, bool All, uint Made, uint JadeLeft, uint RougeLeft)[]
        {
            (0, 0, true, 2, 0, 4),   // the jade runs out first
            (10, 0, true, 4, 2, 0),  // now the rouge does
            (0, 0, false, 0, 2, 0),  // short of rouge: refused, nothing spent
            (4, 3, false, 1, 4, 2),  // one, though three could be made
        };
        // Starts from the hairpins already held and grows by each row's number, as the rows run on
        // one bag and each begins with what the last one left.
        uint made = Model.GetItemCount(Hairpin);
        foreach (var (jade, rouge, all, n, jadeLeft, rougeLeft) in steps)
        {
            // The second row brings the jade to 10 against 4 rouge: jade would do for five, rouge
            // for four, so four are made and 2 jade remain.
            if (jade > 0) Bag.Grant(_road.RoleId, Jade, jade);
            if (rouge > 0) Bag.Grant(_road.RoleId, Rouge, rouge);
            Send(ComposeItemWriter.Instance.Writer(all, Hairpin));
            var answer = Assert.IsType<ComposeItemData>(_notices.First(n => n.Code == DialogBagDataType.COMPOSE).Payload);
            made += n;
            // A row that makes none also expects Back to be false, with the materials unchanged.
            Assert.Equal((n > 0, n, made, jadeLeft, rougeLeft),
                (answer.Back, answer.Number, Model.GetItemCount(Hairpin), Model.GetItemCount(Jade), Model.GetItemCount(Rouge)));
        }
    }

    [Fact]
    public void A_grant_reaches_the_online_client_as_a_push()
    {
        // No request is sent here, so the count can rise only through the server's push.
        _notices.Clear();
        Bag.Grant(_road.RoleId, Kerchief, 3);
        Wait.Until(() => Model.GetItemCount(Kerchief) == 3, _road.Player.PollMsg, what: "the granted stack");
        Assert.True(Model.ItemList.Single(s => s.Id == Kerchief).New);
    }
}
