/*
 * Plays the piece store from the client's end and checks both sides of each exchange: Store shows
 * what the client was told, Held shows what the server's bag really holds. Ask and Buy carry the
 * traffic: each clears the recorded notices, sends one command and waits for a notice that ends
 * the exchange. Tests first ask with NONE, so that Store holds the offer that later steps compare
 * with or buy from. Store is reached through a shared singleton, whereas the road, with its
 * server, player and clock, is built again for each test.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's piece store as the client's store data receives it, over the shipped tables.</summary>
public sealed class PieceStoreSandboxTests : IDisposable
{
    private const uint Coupon = 100102, Petal = 500003, Gold = 500000;

    private readonly FeatureRoad _road;
    private readonly DataNotices<PieceStoreNotice> _seen;

    public PieceStoreSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
            battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));
        // The fixed seed keeps the drawn offers repeatable, which matters to tests that search an
        // offer for goods with a certain currency or price. Being a factory, it starts the same
        // sequence again at each call.
        _road.Features.Get<SandboxPieceStore>().NewRandom = static () => new Random(3);
        _seen = new DataNotices<PieceStoreNotice>(ZRDataType.PIECESTORE, static code => (PieceStoreNotice)code);
    }

    public void Dispose() => _road.Dispose();

    private static DialogPieceStoreData Store => ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>
    /// The notice to wait for must be the last one expected. An answered NONE sends Refreshed and
    /// then Offer, so waiting for Refreshed there could return before the goods arrive; a refused
    /// HAND is awaited by Refreshed. Without the clearing, a notice left from the previous ask
    /// would end the wait at once.
    /// </summary>
    private void Ask(RefreshPieceStoreType type, PieceStoreNotice until)
    {
        _seen.Clear();
        _road.Send(() => _seen.Any(s => s.Code == until), CmdBeforeUpdatePieceStoreRequestData.Instance.Writer(type));
    }

    /// <summary>
    /// Waits for either outcome, so refusals return as promptly as sales; the exact reason is then
    /// read from Store, not from the notice.
    /// </summary>
    private BuyPieceReturnCode Buy(string onlyId)
    {
        _seen.Clear();
        _road.Send(() => _seen.Any(s => s.Code is PieceStoreNotice.Bought or PieceStoreNotice.BuyFailed), CmdBuyPieceRequestData.Instance.Writer(onlyId));
        return Store.Prop_BuyPieceReturnCode;
    }

    [Fact]
    public void Asking_for_the_state_answers_the_refreshes_left_then_the_offer_as_it_stands()
    {
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        Assert.Equal([PieceStoreNotice.Refreshed, PieceStoreNotice.Offer], _seen.Select(s => s.Code));
        Assert.Equal(5u, Store.RefreshTimes);
        Assert.Equal(12, Store.ListPiece.Count);
        var first = Store.ListPiece.Select(p => p.OnlyId).ToList();
        Assert.Equal(first.Count, first.Distinct().Count());

        // asked again, the same offer: it is not drawn anew
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        Assert.Equal(first, Store.ListPiece.Select(p => p.OnlyId));
    }

    [Fact]
    public void A_paid_refresh_takes_a_coupon_and_gives_new_goods_until_the_coupons_run_out()
    {
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        var before = Store.ListPiece.Select(p => p.OnlyId).ToHashSet();
        // The role starts with 2 coupons: in the daily limit test 8 more are granted, 5 are spent
        // and 5 remain.
        ulong coupons = Held(Coupon);

        Ask(RefreshPieceStoreType.HAND, PieceStoreNotice.HandOffer);
        Assert.Equal(coupons - 1, Held(Coupon));
        Assert.Equal(4u, Store.RefreshTimes);
        Assert.DoesNotContain(Store.ListPiece, p => before.Contains(p.OnlyId));

        // Counts from 1 because one coupon is already spent. With 2 at the start this runs once
        // and leaves 3 of the day's 5 refreshes, so the refusal below can only come from the
        // missing coupon.
        for (ulong i = 1; i < coupons; i++) Ask(RefreshPieceStoreType.HAND, PieceStoreNotice.HandOffer);
        Assert.Equal(0u, Held(Coupon));
        var offer = Store.ListPiece.Select(p => p.OnlyId).ToList();
        Ask(RefreshPieceStoreType.HAND, PieceStoreNotice.Refreshed);
        Assert.Equal(BeforeUpdatePieceStoreReturnCode.ITEMLESS, Store.Prop_BeforeUpdatePieceStoreReturnCode);
        Assert.Equal(offer, Store.ListPiece.Select(p => p.OnlyId));
    }

    [Fact]
    public void Five_paid_refreshes_a_day_then_a_refusal_that_keeps_the_coupon_and_the_next_day_five_again()
    {
        // With the 2 held at the start this makes 10, so coupons are still left when the sixth
        // refresh is refused and only the daily limit can be the cause.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Coupon, 8);
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        foreach (int _ in Enumerable.Range(0, 5)) Ask(RefreshPieceStoreType.HAND, PieceStoreNotice.HandOffer);
        Assert.Equal((0u, 5u), (Store.RefreshTimes, (uint)Held(Coupon)));
        var offer = Store.ListPiece.Select(p => p.OnlyId).ToList();

        Ask(RefreshPieceStoreType.HAND, PieceStoreNotice.Refreshed);
        Assert.Equal(BeforeUpdatePieceStoreReturnCode.NOTIMES, Store.Prop_BeforeUpdatePieceStoreReturnCode);
        Assert.Equal(5u, (uint)Held(Coupon));
        Assert.Equal(offer, Store.ListPiece.Select(p => p.OnlyId));

        _road.Clock.Advance(TimeSpan.FromDays(1));
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        Assert.Equal(5u, Store.RefreshTimes);
    }

    [Fact]
    public void The_days_five_paid_refreshes_come_back_at_the_servers_midnight_and_not_a_millisecond_before()
    {
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Coupon, 5);
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        foreach (int _ in Enumerable.Range(0, 5)) Ask(RefreshPieceStoreType.HAND, PieceStoreNotice.HandOffer);
        Assert.Equal(0u, Store.RefreshTimes);

        // The zero offset reads the server's midnight as UTC. It is taken before the clock is
        // moved, since afterwards the next midnight could be another day's.
        var midnight = new DateTimeOffset(_road.Clock.NextMidnight(), TimeSpan.Zero);
        foreach (var (at, left) in new (DateTimeOffset, uint)[] { (midnight - TimeSpan.FromMilliseconds(1), 0), (midnight, 5) })
        {
            // Sets the time without running it forward as Advance does, so the count has to be
            // renewed by the ask itself.
            _road.Clock.Now = at;
            Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
            Assert.Equal(left, Store.RefreshTimes);
        }
    }

    /// <summary>Dice that always roll the same fraction.</summary>
    private sealed class HeldDice(double roll) : Random
    {
        public override double NextDouble() => roll;
    }

    [Fact]
    public void An_offer_takes_its_goods_by_weight_one_at_a_time_from_those_left()
    {
        // four goods weighing 1, 0, 2 and 7: each pick rolls over what is left; a share's end belongs to the next goods
        var goods = _road.Server.Options.ItemTables.PieceStore.Goods;
        // Taken before the table is emptied; the copies keep a real row's price and currency and
        // differ only in id and weight.
        var like = goods.Values.First();
        goods.Clear();
        foreach (var (id, weight) in new (uint, float)[] { (1, 1), (2, 0), (3, 2), (4, 7) }) goods[id] = like with { Id = id, Weight = weight };
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Coupon, 3);
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);

        // Roll 0.35 of the total 10 is 3.5, inside goods 4's share from 3 to 10; of the remaining
        // 3 it is 1.05, inside goods 3's; then goods 1 follows. Roll 0.1 gives exactly 1.0, the
        // end of goods 1's share, so goods 3 comes first. Weightless goods 2 is picked only when
        // nothing else is left.
        foreach (var (roll, offer) in new (double, uint[])[] { (0.35, [4, 3, 1, 2]), (0.1, [3, 1, 4, 2]), (0.0, [1, 3, 4, 2]) })
        {
            _road.Features.Get<SandboxPieceStore>().NewRandom = () => new HeldDice(roll);
            Ask(RefreshPieceStoreType.HAND, PieceStoreNotice.HandOffer);
            Assert.Equal(offer, Store.ListPiece.Select(p => p.ExchangeId));
        }
    }

    [Fact]
    public void A_goods_is_bought_once_for_its_price_and_refusals_change_nothing()
    {
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        var table = _road.Server.Options.ItemTables.PieceStore.Goods;
        // Must be affordable in petals, or the first purchase would be refused for lack of money.
        var cheap = Store.ListPiece.First(p => table[p.ExchangeId].MoneyId == Petal && table[p.ExchangeId].Price <= Held(Petal));
        var row = table[cheap.ExchangeId];
        ulong petals = Held(Petal), pieces = Held(row.PieceId);

        Assert.Equal(BuyPieceReturnCode.VALID, Buy(cheap.OnlyId));
        Assert.Equal(petals - row.Price, Held(Petal));
        Assert.Equal(pieces + row.PieceNum, Held(row.PieceId));

        // The same id again is refused as already bought, while an id outside the offer gets its
        // own code; the counts below show that neither took petals nor gave pieces.
        Assert.Equal(BuyPieceReturnCode.BUYERROR, Buy(cheap.OnlyId));
        Assert.Equal(BuyPieceReturnCode.ONLYIDINVALID, Buy("nothing-like-it"));
        Assert.Equal(petals - row.Price, Held(Petal));
        Assert.Equal(pieces + row.PieceNum, Held(row.PieceId));
    }

    [Fact]
    public void A_goods_the_role_cannot_pay_is_refused_as_short()
    {
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        var table = _road.Server.Options.ItemTables.PieceStore.Goods;
        var gold = Store.ListPiece.First(p => table[p.ExchangeId].MoneyId == Gold);
        // Spends the whole gold balance, so the price cannot be met.
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(Gold, (uint)Held(Gold))], out _);

        Assert.Equal(BuyPieceReturnCode.MONEYLESS, Buy(gold.OnlyId));
        Assert.False(Store.TryGetPieceData(gold.OnlyId, out var kept) && kept!.HadExchange);
    }

    [Fact]
    public void A_goods_is_sold_to_a_role_holding_exactly_its_price()
    {
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        var table = _road.Server.Options.ItemTables.PieceStore.Goods;
        var goods = Store.ListPiece.First(p => table[p.ExchangeId].MoneyId == Petal && table[p.ExchangeId].Price <= Held(Petal));
        uint price = table[goods.ExchangeId].Price;
        // Pays away everything above the price: holding 300 with a price of 120, it would spend
        // 180. The filter on affordable goods keeps this unsigned subtraction from wrapping.
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(Petal, (uint)Held(Petal) - price)], out _);

        Assert.Equal(BuyPieceReturnCode.VALID, Buy(goods.OnlyId));
        Assert.Equal(0u, Held(Petal));
    }

    [Fact]
    public void At_the_deadline_the_online_role_gets_a_new_offer_pushed()
    {
        _seen.Clear();
        _road.Send(() => _seen.Any(s => s.Code == PieceStoreNotice.Deadline), CmdUpdatePieceStoreDeadlineRequestData.Instance.Writer());
        long deadline = (long)_seen.First(s => s.Code == PieceStoreNotice.Deadline).Payload!;
        long now = _road.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The deadline must lie ahead, by three hours (10,800,000 ms) at most.
        Assert.InRange(deadline - now, 1, 3 * 3600 * 1000);
        Ask(RefreshPieceStoreType.NONE, PieceStoreNotice.Offer);
        var before = Store.ListPiece.Select(p => p.OnlyId).ToList();

        _seen.Clear();
        // Goes one millisecond past the deadline and sends no request, so the new offer can only
        // arrive as a push, which the polling below picks up.
        _road.Clock.Advance(TimeSpan.FromMilliseconds(deadline - now + 1));
        Wait.Until(() => _seen.Any(s => s.Code == PieceStoreNotice.AutoOffer), _road.Player.PollMsg, what: "the offer at the deadline");
        Assert.DoesNotContain(Store.ListPiece, p => before.Contains(p.OnlyId));
    }
}
