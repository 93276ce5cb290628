using System.Collections.Concurrent;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Recharge: the pay list (21, 1), orders (21, 6), the first-pay state (21, 11) and its reward (21, 10). An accepted order
/// gets a unique number and is credited once when it is paid: gold with its bonus, VIP experience
/// (the gold), the VIP level it reaches, the first-pay flag and a card's days; then the money, the VIP
/// state, the pay list, the first-pay state, a card's state and last the pay confirmation (75, 1) go
/// out. With <see cref="SandboxOptions.AutoPay"/> the order is paid at once; otherwise
/// <see cref="Settle"/> ends it.
/// </summary>
public sealed class SandboxRecharge : ISandboxFeature
{
    /// <summary>A card may be bought again once it has at most this many whole days left.</summary>
    public const int CardRenewDays = 3;

    /// <summary>Orders a role keeps open at once; a new one past them drops the oldest, which can no longer be settled.</summary>
    public const int MaxOpenOrders = 32;

    public const int WeekCardDays = 7, MonthCardDays = 30;
    public const uint MonthCardId = 1006, WeekCardId = 1007;

    /// <summary>The card notice kinds of 37/20 right after a purchase.</summary>
    public const uint MonthCardBought = 2, WeekCardBought = 3;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly ConcurrentDictionary<long, object> _paying = new();

    public SandboxRecharge(SandboxFeatures features, IPayStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqlitePayStore(_server.Database);
    }

    public IPayStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxVip Vip => _features.Get<SandboxVip>();

    private ISandboxCards Cards => _features.Get<ISandboxCards>();

    private ISandboxPreferentialGifts Gifts => _features.Get<ISandboxPreferentialGifts>();

    /// <summary>Every credited payment counts for the activities: the session (when online), the role and the price paid.</summary>
    private void Paid(SandboxSession? session, long roleId, uint amount) => _features.Get<ISandboxActivities>().Paid(session, roleId, amount);

    /// <summary>Every credited payment counts for the activities: the session (when online), the role and the pay goods paid.</summary>
    private void GoodsPaid(SandboxSession? session, long roleId, uint amount) => _features.Get<ISandboxActivities>().GoodsPaid(session, roleId, amount);

    private SandboxShopTables Tables => _server.Options.ShopTables;

    private long NowMs => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RegisterGameHandler(PayListMessage.Id, ListAsked);
        _server.RegisterGameHandler(PayMoneyMessage.Id, Order);
        _server.RegisterGameHandler(FirstPayMessage.Id, FirstPayAsked);
        _server.RegisterGameHandler(FirstPayRewardMessage.Id, ClaimFirstPay);
        // the city's first-pay entrance follows this state: it goes once the reward was taken, in every later session too
        _server.RoleEntered += session =>
        {
            if (session.Role is { } role) PushFirstPay(session, role.Id);
        };
    }

    /// <summary>The first-pay reward, once, after a first pay: the reward's items (clothes only of the role's sex), then the state. A refused claim sends nothing.</summary>
    private void ClaimFirstPay(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FirstPayRewardMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        lock (_paying.GetOrAdd(role.Id, static _ => new object()))
        {
            bool claimed = Store.Update(role.Id, static () => new PayState(), s =>
            {
                if (!s.FirstPay || s.GetReward) return false;
                s.GetReward = true;
                return true;
            });
            if (!claimed) return;
            var skins = _server.Options.SkinTables;
            var items = Tables.FirstPayReward
                .Where(i => !skins.Store.TryGetValue(i.Item, out var store) || store.Sex == 0 || store.Sex == role.Sex)
                .ToList();
            foreach (var (item, count) in items)
                if (count > 0) Bag.Grant(role.Id, item, count);
            session.Send(MessageBody.Frame(new FirstPayRewardMessage.Response(new ValueList<FirstPayRewardMessage.Item>(
                items.Select(i => new FirstPayRewardMessage.Item(i.Item, i.Count)).ToList()))));
            PushFirstPay(session, role.Id);
        }
    }

    public PayState StateOf(long roleId) => Store.Get(roleId, static () => new PayState());

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<PayListMessage.Request>(session, reader, static _ => null) == null) return;
        PushList(session, session.Role!.Id);
    }

    private void FirstPayAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FirstPayMessage.Request>(session, reader, static _ => null) == null) return;
        PushFirstPay(session, session.Role!.Id);
    }

    /// <summary>The Android products that are not shop products, each with its first-purchase double until bought.</summary>
    public void PushList(SandboxSession session, long roleId)
    {
        var state = StateOf(roleId);
        var list = Tables.PayRows.Values.Where(r => r.Channel == SandboxPayRow.Android && r.Goods != SandboxPayRow.ShopGoods)
            .Select(r => new PayListMessage.Goods(r.Id, state.Bought.GetValueOrDefault(r.Id) == 0 ? (byte)1 : (byte)0));
        session.Send(MessageBody.Frame(new PayListMessage.Response(new ValueList<PayListMessage.Goods>(list.ToList()))));
    }

    private void PushFirstPay(SandboxSession session, long roleId)
    {
        var state = StateOf(roleId);
        session.Send(MessageBody.Frame(new FirstPayMessage.Response(state.FirstPay ? (byte)1 : (byte)0, state.GetReward ? (byte)1 : (byte)0)));
    }

    private void Order(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<PayMoneyMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        string? order;
        lock (_paying.GetOrAdd(roleId, static _ => new object()))
        {
            if (!Tables.PayRows.TryGetValue(request.PayId, out var row))
            {
                session.Send(MessageBody.Frame(new PayMoneyMessage.Response(request.PayId, 0, 0)));
                return;
            }
            // shop products are sold only as the preferential gift on offer
            if (row.Goods == SandboxPayRow.ShopGoods && !Gifts.IsOffered(roleId, row.Id) || row.IsCard && CardDaysLeft(roleId, row) > CardRenewDays)
            {
                session.Send(MessageBody.Frame(new PayMoneyMessage.Response(row.Id, row.Price, 0)));
                return;
            }
            order = Store.Update(roleId, static () => new PayState(), s =>
            {
                s.OrderSeq++;
                string number = "SBX-" + roleId.ToString(CultureInfo.InvariantCulture) + "-" + s.OrderSeq.ToString(CultureInfo.InvariantCulture);
                while (s.OpenOrders.Count >= MaxOpenOrders) s.OpenOrders.Remove(s.OpenOrders.Keys.MinBy(SeqOf)!);
                s.OpenOrders[number] = row.Id;
                return number;
            });
            session.Send(MessageBody.Frame(new PayMoneyMessage.Response(row.Id, row.Price, 1)));
        }
        if (_server.Options.AutoPay) Settle(roleId, order, true);
    }

    /// <summary>The role's open orders (tests and tools).</summary>
    public IReadOnlyList<string> OpenOrders(long roleId) => StateOf(roleId).OpenOrders.Keys.ToList();

    // an order number's sequence, its last part
    private static long SeqOf(string order) =>
        long.TryParse(order.AsSpan(order.LastIndexOf('-') + 1), NumberStyles.None, CultureInfo.InvariantCulture, out long n) ? n : 0;

    /// <summary>
    /// Ends an open order as the payment provider would: paid, it is credited (once) and confirmed;
    /// failed, it is confirmed as failed. An order not open changes nothing; false then.
    /// </summary>
    public bool Settle(long roleId, string order, bool paid)
    {
        lock (_paying.GetOrAdd(roleId, static _ => new object()))
        {
            uint? payId = Store.Update(roleId, static () => new PayState(), s =>
            {
                if (!s.OpenOrders.Remove(order, out var id)) return (uint?)null;
                if (!paid) return id;
                s.Bought[id] = s.Bought.GetValueOrDefault(id) + 1;
                s.FirstPay = true;
                return id;
            });
            if (payId is not { } id) return false;
            var session = _server.Sessions.FirstOrDefault(s => s.Role?.Id == roleId);
            if (paid && Tables.PayRows.TryGetValue(id, out var row)) Credit(session, roleId, row);
            if (session?.Uid is { } uid) _server.PushPayResult(uid, order, paid);
            return true;
        }
    }

    private void Credit(SandboxSession? session, long roleId, SandboxPayRow row)
    {
        bool first = StateOf(roleId).Bought.GetValueOrDefault(row.Id) == 1;
        uint gold = row.Gold + (first ? row.FirstPayPresented : row.NormalPresented);
        if (gold > 0) Bag.Grant(roleId, ISandboxBag.GoldItem, gold);
        if (row.Gold > 0) Bag.Grant(roleId, SandboxVip.VipExpItem, row.Gold);
        ulong experience = Bag.BagOf(roleId).Held(SandboxVip.VipExpItem);
        uint level = Tables.LevelOf(experience);
        var before = _server.RoleInfo.StateOf(roleId).VipLevel;
        if (level > before) _server.RoleInfo.Store.Update(roleId, ISandboxRoleInfo.Start, s => s with { VipLevel = level });
        if (row.IsCard)
        {
            ExtendCard(roleId, row);
            Cards.AwardToday(roleId);
        }
        if (row.Goods == SandboxPayRow.ShopGoods) Gifts.Paid(session, roleId, row.Id);
        Paid(session, roleId, row.Price);
        GoodsPaid(session, roleId, row.Id);
        if (session == null) return;
        Vip.PushLevel(session, roleId);
        Vip.PushGifts(session, roleId);
        PushList(session, roleId);
        PushFirstPay(session, roleId);
        if (row.IsCard)
        {
            var c = Cards.StateOf(roleId);
            session.Send(MessageBody.Frame(new CardInfoMessage.Response(c.WeekEnd, c.WeekAward ? 1u : 0u, c.MonthEnd, c.MonthAward ? 1u : 0u,
                row.Goods == SandboxPayRow.MonthCard ? MonthCardBought : WeekCardBought)));
        }
    }

    private long CardDaysLeft(long roleId, SandboxPayRow row)
    {
        var c = Cards.StateOf(roleId);
        long end = row.Goods == SandboxPayRow.MonthCard ? c.MonthEnd : c.WeekEnd;
        return Math.Max(0, end - NowMs) / (long)TimeSpan.FromDays(1).TotalMilliseconds;
    }

    private void ExtendCard(long roleId, SandboxPayRow row)
    {
        var c = Cards.StateOf(roleId);
        long day = (long)TimeSpan.FromDays(1).TotalMilliseconds, now = NowMs;
        if (row.Goods == SandboxPayRow.MonthCard) Cards.SetEnds(roleId, c.WeekEnd, Math.Max(now, c.MonthEnd) + MonthCardDays * day);
        else Cards.SetEnds(roleId, Math.Max(now, c.WeekEnd) + WeekCardDays * day, c.MonthEnd);
    }
}
