/*
 * Sells mall goods within a limit per role and period, and tells clients how many of each are
 * left. Lists go out at role entry and on request, while a purchase passes from Buy to TryBuy,
 * which checks, takes payment, records the count and grants the items in that order. Nothing
 * resets the counts when a period ends: each is stored with its period number, and Remaining
 * ignores one from another period. A purchase doesn't resend the lists, as its reply carries the
 * new remaining count.
 */
using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The mall: the normal (17, 1) and weekly (17, 2) goods lists with each goods' remaining count,
/// pushed after role entry and on request (asked again by broadcasts 33 and 34 when the server's day turns), and purchases (17, 3) checked against the server's own
/// table (offered, count, level, VIP, month card, balance in 64 bits), one at a time per role.
/// </summary>
public sealed class SandboxShop : ISandboxFeature
{
    /// <summary>Purchase results as the client reads them.</summary>
    public const byte Bought = 1, GoldShort = 2, SilverShort = 3, Refused = 4, NoneLeft = 5;

    /// <summary>The broadcasts that have the client ask for the normal and the weekly list again.</summary>
    public const int NormalListKind = 33, WeeklyListKind = 34;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    /// <summary>
    /// One lock object per role, taken only by purchases; list requests read the store without it.
    /// </summary>
    private readonly ConcurrentDictionary<long, object> _buying = new();

    public SandboxShop(SandboxFeatures features, IShopStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteShopStore(_server.Database);
    }

    public IShopStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private ISandboxCards Cards => _features.Get<ISandboxCards>();

    private SandboxShopTables Tables => _server.Options.ShopTables;

    private DateTimeOffset Now => _server.Options.Time.GetUtcNow();

    public void Attach()
    {
        _server.RoleEntered += PushLists;
        _server.RegisterGameHandler(NewsAndStrengMessage.Id, NormalAsked);
        _server.RegisterGameHandler(WeeklyMessage.Id, WeeklyAsked);
        _server.RegisterGameHandler(PriceMessage.Id, Buy);
        _server.OnDayTurn(DayTurned);
    }

    /// <summary>When the server's day turns (a week turns with a day), the roles online ask again for both lists.</summary>
    private void DayTurned()
    {
        // These broadcasts only prompt the clients to ask; the counts are already right, because
        // the period number has moved on.
        _server.Broadcasts.Push(NormalListKind);
        _server.Broadcasts.Push(WeeklyListKind);
    }

    /// <summary>How many of a goods the role may still buy in the current period.</summary>
    public uint Remaining(long roleId, SandboxGoods goods) => Remaining(Store.Get(roleId, static () => new ShopState()), goods);

    /// <summary>
    /// A missing record or one from another period means the full limit. With a limit of 5 and 3
    /// bought, 2 are left; if the table's limit is below the stored count the result is 0, as the
    /// unsigned subtraction would wrap.
    /// </summary>
    private uint Remaining(ShopState state, SandboxGoods goods)
    {
        if (!state.Bought.TryGetValue(goods.Id, out var bought) || bought.Period != PeriodOf(goods)) return goods.PeriodCount;
        return goods.PeriodCount > bought.Count ? goods.PeriodCount - bought.Count : 0;
    }

    /// <summary>
    /// Day 0 is Thursday, 1 January 1970, so adding 3 makes weeks start on Monday: day 3 (Sunday)
    /// gives 6 / 7 = 0 and day 4 (Monday) gives 7 / 7 = 1. Goods of other periods stay at 0, so
    /// their count never starts over.
    /// </summary>
    private long PeriodOf(SandboxGoods goods)
    {
        long day = _server.Options.Time.DayNumber();
        return goods.Period switch
        {
            SandboxGoods.EveryDay => day,
            SandboxGoods.Week => (day + 3) / 7,
            _ => 0,
        };
    }

    private void PushLists(SandboxSession session)
    {
        if (session.Role == null) return;
        session.Send(MessageBody.Frame(new NewsAndStrengMessage.Response(List(session.Role.Id, weekly: false))));
        session.Send(MessageBody.Frame(new WeeklyMessage.Response(List(session.Role.Id, weekly: true))));
    }

    /// <summary>
    /// Reads the state once for the whole list. Goods are listed whatever the role's level, VIP
    /// level or cards, since only TryBuy checks those.
    /// </summary>
    private ValueList<ShopGoods> List(long roleId, bool weekly)
    {
        var state = Store.Get(roleId, static () => new ShopState());
        return new ValueList<ShopGoods>(Tables.Goods.Values.Where(g => g.IsShow && g.InWeeklyList == weekly)
            .Select(g => new ShopGoods(g.Id, Remaining(state, g))));
    }

    private void NormalAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<NewsAndStrengMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new NewsAndStrengMessage.Response(List(session.Role!.Id, weekly: false))));
    }

    private void WeeklyAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<WeeklyMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new WeeklyMessage.Response(List(session.Role!.Id, weekly: true))));
    }

    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<PriceMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        // Reading what is left and recording the purchase are separate store calls; without the
        // lock two requests could both take the last one.
        lock (_buying.GetOrAdd(role.Id, static _ => new object()))
        {
            var (num, remaining) = TryBuy(session, role, request.GoodsId, request.Count);
            session.Send(MessageBody.Frame(new PriceMessage.Response(request.GoodsId, remaining, num)));
        }
    }

    /// <summary>
    /// Gives the result code and the count left for the reply. Every refusal returns before the
    /// store is changed, so the count stays as it was.
    /// </summary>
    private (byte Num, uint Remaining) TryBuy(SandboxSession session, RoleRecord role, uint goodsId, uint count)
    {
        if (!Tables.Goods.TryGetValue(goodsId, out var goods) || !goods.IsShow) return (Refused, 0);
        uint left = Remaining(role.Id, goods);
        // Tested before the requested count, so sold-out goods answer NoneLeft even for a count of
        // 0.
        if (left == 0) return (NoneLeft, 0);
        if (count == 0 || count > left) return (Refused, left);
        var info = _server.RoleInfo.StateOf(role.Id);
        // The VIP level must reach both the buying and the showing threshold, so the higher of the
        // two decides.
        if (info.Level < goods.BuyLevelNeed || info.VipLevel < goods.BuyVipLevel || info.VipLevel < goods.ShowVipLevel) return (Refused, left);
        if (goods.PrivilegeType == SandboxGoods.MonthPrivilege && !HasCard(role.Id)) return (Refused, left);
        // Widened before multiplying: 3,000,000,000 × 2 would wrap to 1,705,032,704 in 32 bits and
        // undercharge.
        ulong total = (ulong)goods.UnitPrice * count;
        // Any currency other than silver is paid in gold, and the shortage code follows the same
        // choice.
        uint currency = goods.Currency == SandboxGoods.Silver ? ISandboxBag.SilverItem : ISandboxBag.GoldItem;
        byte shortCode = goods.Currency == SandboxGoods.Silver ? SilverShort : GoldShort;
        // TryPay takes a uint, so a total beyond that range is answered as a shortage instead of
        // being cut down by the cast.
        if (total > uint.MaxValue || !Bag.TryPay(session, [(currency, (uint)total)], out _)) return (shortCode, left);
        long period = PeriodOf(goods);
        Store.Update(role.Id, static () => new ShopState(), s =>
        {
            // A record from an earlier period is replaced, not added to: 4 bought yesterday and 2
            // today leaves a count of 2 for daily goods.
            if (!s.Bought.TryGetValue(goods.Id, out var b) || b.Period != period) s.Bought[goods.Id] = b = new ShopBought { Period = period };
            b.Count += count;
            return 0;
        });
        // One unit may hold several items, so 3 units of 10 grant 30; the product is worked out in
        // 64 bits and capped to what Grant takes.
        ulong items = (ulong)count * goods.ItemNum;
        if (items > 0) Bag.Grant(role.Id, goods.ItemId, (uint)Math.Min(items, uint.MaxValue));
        // Can't wrap, because a count above what is left was refused earlier.
        return (Bought, left - count);
    }

    /// <summary>
    /// Either card will do, month or week. Ends are compared in Unix milliseconds, and a card
    /// ending exactly now no longer counts.
    /// </summary>
    private bool HasCard(long roleId)
    {
        var cards = Cards.StateOf(roleId);
        long now = Now.ToUnixTimeMilliseconds();
        return cards.MonthEnd > now || cards.WeekEnd > now;
    }
}
