/*
 * Drives the shop end to end: a test sends a purchase as the client would, then checks the
 * client's shop model and the sandbox's own bag and shop state. The constructor replaces the shop
 * tables with the twelve rows of Goods and waits until the entry lists have arrived, so a test can
 * read them at once. Buy carries a purchase to its reply, while Held reads the server's side,
 * which shows whether a refusal really left the bag alone. Period tests move the road's clock
 * instead of waiting.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The mall's lists and purchases as the client's model receives them, against a small goods table.</summary>
public sealed class ShopSandboxTests : IDisposable
{
    // id, page, privilege, level, show VIP, buy VIP, limit, period, item, per unit, currency, price, discount, shown
    private static readonly SandboxGoods[] Goods =
    [
        new(1, 1, 0, 0, 0, 0, 3, SandboxGoods.EveryDay, 101003, 2, SandboxGoods.Silver, 1500, 1000, true),
        new(2, 1, 0, 99, 0, 0, 5, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 10, 0, true),
        new(3, 1, 0, 0, 0, 5, 5, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 10, 0, true),
        new(4, 1, 0, 0, 5, 0, 5, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 10, 0, true),
        new(5, 1, 0, 0, 0, 0, 9, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Gold, 1_000_000_000, 0, true),
        new(6, 1, 0, 0, 0, 0, 9, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 50_001, 0, true),
        new(7, 1, 0, 0, 0, 0, 5, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 10, 0, false),
        new(8, 20, SandboxGoods.MonthPrivilege, 0, 0, 0, 1, SandboxGoods.Forever, 101003, 1, SandboxGoods.Gold, 100, 0, true),
        new(9, SandboxGoods.Weekly, 0, 0, 0, 0, 2, SandboxGoods.Week, 101003, 1, SandboxGoods.Gold, 100, 0, true),
        // the new role's own level 10 and VIP 2, exactly
        new(10, 1, 0, 10, 0, 0, 5, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 10, 0, true),
        new(11, 1, 0, 0, 0, 2, 5, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 10, 0, true),
        new(12, 1, 0, 0, 2, 0, 5, SandboxGoods.EveryDay, 101003, 1, SandboxGoods.Silver, 10, 0, true),
    ];

    private readonly FeatureRoad _road;

    public ShopSandboxTests()
    {
        var tables = new SandboxShopTables();
        // The table is keyed by goods id, while tests index the array from zero: Goods[0] is id 1
        // and Goods[8] is id 9.
        foreach (var g in Goods) tables.Goods[g.Id] = g;
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: tables);
        // Row 9 is the only one on the weekly page, so its arrival shows that the weekly list has
        // been received. Without the wait a test could read lists that are still empty.
        Wait.Until(() => Shop.weeklyGoodsDict.ContainsKey(9), _road.Player.PollMsg, what: "the lists after entry");
    }

    public void Dispose() => _road.Dispose();

    private static DialogShoppingData Shop => ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private GoodsPriceData Buy(uint goodsId, uint count)
    {
        // The old reply must go first, or the wait below would end at once on the answer to an
        // earlier purchase.
        Shop.goodspriceData = null;
        _road.Send(() => Shop.goodspriceData != null, CmdPriceSendMessageData.Instance.Writer(goodsId, count));
        return Shop.goodspriceData!;
    }

    [Fact]
    public void Entry_lists_hold_the_shown_goods_by_their_page_with_the_full_limits()
    {
        // Row 7 is missing because it is not shown, and row 9 because it is weekly. Rows 2, 3 and
        // 4 are listed although a new role cannot buy them, so the level and VIP checks fall to
        // the purchase.
        Assert.Equal(new uint[] { 1, 2, 3, 4, 5, 6, 8, 10, 11, 12 }, Shop.normalGoodsDict.Keys.Order());
        Assert.Equal([9u], Shop.weeklyGoodsDict.Keys);
        Assert.Equal(3u, Shop.normalGoodsDict[1].canBuyGoodsCount);
    }

    [Fact]
    public void A_buy_takes_the_discounted_price_times_the_count_and_gives_the_units_stacks()
    {
        ulong silver = Held(500001), stones = Held(101003);
        var reply = Buy(1, 2);
        // The limit of 3 less the 2 bought leaves 1; the last value, 1, is the success code.
        Assert.Equal((1u, 1u, (byte)1), (reply.Id, reply.CanBuyNum, reply.num));
        // Two units at the discounted 1000 cost 2000, not the 3000 of the full price; at 2 stones
        // a unit they give 4.
        Assert.Equal(silver - 2000, Held(500001));
        Assert.Equal(stones + 4, Held(101003));
        Assert.Equal(1u, Shop.normalGoodsDict[1].canBuyGoodsCount);

        Assert.Equal(4, Buy(1, 2).num); // more than is left
        Assert.Equal(1, Buy(1, 1).num);
        Assert.Equal(5, Buy(1, 1).num); // nothing left
        // The 2000 of the first purchase and 1000 of the single unit make 3000, so the two
        // refusals took nothing.
        Assert.Equal(silver - 3000, Held(500001));
    }

    /// <summary>
    /// Each row is a description, goods id, count and expected code. In the gold case 5 ×
    /// 1,000,000,000 is above 4,294,967,295 and would wrap to 705,032,704 in 32 bits; its limit of
    /// 9 keeps the count from being the reason. The silver case relies on a new role holding less
    /// than 50,001.
    /// </summary>
    public static TheoryData<string, uint, uint, byte> Refusals => new()
    {
        { "unknown goods", 77, 1, 4 },
        { "goods not offered", 7, 1, 4 },
        { "count 0", 1, 0, 4 },
        { "level below the row's", 2, 1, 4 },
        { "VIP below the buy level", 3, 1, 4 },
        { "VIP below the show level", 4, 1, 4 },
        { "gold total past 32 bits", 5, 5, 2 },
        { "silver short", 6, 1, 3 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_buy_answers_its_code_and_changes_nothing(string why, uint goodsId, uint count, byte code)
    {
        ulong gold = Held(500000), silver = Held(500001), stones = Held(101003);
        Assert.True(Buy(goodsId, count).num == code, why);
        Assert.Equal((gold, silver, stones), (Held(500000), Held(500001), Held(101003)));
        // Goods 77 and 7 are not in the client's list and have no limit to compare; the others
        // must still show their full one.
        if (Shop.normalGoodsDict.TryGetValue(goodsId, out var g)) Assert.Equal(Goods.First(x => x.Id == goodsId).PeriodCount, g.canBuyGoodsCount);
    }

    [Theory]
    [InlineData(10u)]
    [InlineData(11u)]
    [InlineData(12u)]
    public void Goods_needing_the_roles_own_level_or_vip_are_bought(uint goodsId)
    {
        // Rows 11 and 12 ask for VIP 2, so this meets them exactly; row 10 asks for level 10 and
        // no VIP.
        _road.Vip(2);
        Assert.Equal(1, Buy(goodsId, 1).num);
    }

    [Fact]
    public void A_month_privilege_needs_a_running_card()
    {
        // Row 8 can be bought once for good, so the refusals come first and the one success last.
        long past = _road.Clock.Now.AddDays(-1).ToUnixTimeMilliseconds();
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, past, past);
        Assert.Equal(4, Buy(8, 1).num);
        long now = _road.Clock.Now.ToUnixTimeMilliseconds(); // a card ending now has run out
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, now, past);
        Assert.Equal(4, Buy(8, 1).num);
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, past, now);
        Assert.Equal(4, Buy(8, 1).num);
        // One running card is enough: the first end is 0 and only the second lies ahead.
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, 0, _road.Clock.Now.AddDays(3).ToUnixTimeMilliseconds());
        Assert.Equal(1, Buy(8, 1).num);
    }

    [Fact]
    public void Limits_start_again_with_their_period_and_are_kept_in_the_store()
    {
        // Both purchases use up their whole limit, three a day and two a week.
        Buy(1, 3);
        Buy(9, 2);
        Assert.Equal(0u, _road.Features.Get<SandboxShop>().Remaining(_road.RoleId, Goods[0]));
        _road.Clock.Now = _road.Clock.Now.AddDays(1);
        Assert.Equal(3u, _road.Features.Get<SandboxShop>().Remaining(_road.RoleId, Goods[0]));
        Assert.Equal(0u, _road.Features.Get<SandboxShop>().Remaining(_road.RoleId, Goods[8])); // same week (Tuesday to Wednesday)
        _road.Clock.Now = _road.Clock.Now.AddDays(7);
        Assert.Equal(2u, _road.Features.Get<SandboxShop>().Remaining(_road.RoleId, Goods[8]));

        var fresh = new SandboxShop(_road.Features);
        // The stored count is still 3 although the limit was free again a day later: the period
        // decides what remains, and the old count is not cleared. A second shop over the same
        // features finds it, so it lives in the store and not in the first shop object.
        Assert.Equal(3u, fresh.Store.Get(_road.RoleId, static () => new ShopState()).Bought[1].Count);
    }

    /// <summary>On a server eight hours east of UTC a day's limit starts again at its own midnight, with its sign-in and quests.</summary>
    [Fact]
    public void A_daily_limit_starts_again_at_the_midnight_of_the_servers_zone()
    {
        // The zone is set before the purchase, so that the purchase and both later reads count
        // their days in the same zone.
        _road.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        Buy(1, 3);
        _road.Clock.Now = new DateTimeOffset(2026, 3, 10, 15, 59, 0, TimeSpan.Zero); // 23:59 there
        Assert.Equal(0u, _road.Features.Get<SandboxShop>().Remaining(_road.RoleId, Goods[0]));
        _road.Clock.Now = _road.Clock.Now.AddMinutes(1); // midnight there, still 10 March in UTC
        Assert.Equal(3u, _road.Features.Get<SandboxShop>().Remaining(_road.RoleId, Goods[0]));
    }
}
