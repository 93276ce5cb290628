/*
 * Sells flash-sale goods that are limited both per role and by a stock shared across the district.
 * BuySecKill checks the request, charges gold, records the purchase and grants the item; its
 * handler then sends the result and, after a purchase, the refreshed list. The role's own count
 * lives in its pay state, while the shared sold count lives in SecKillStock.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The flash sale (115): the state lists every goods of the sandbox's own copy with the role's purchases and the quantity left to
/// everyone; a purchase needs the goods' own window, a purchase under its limit, stock and the gold of its own price.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int SecKillMallKind = 115;
    public const uint SecKillMallId = 9012;

    /// <summary>What each flash-sale goods sold to the whole district.</summary>
    public ISecKillStockStore SecKillStock => _secKillStock ??= new SqliteSecKillStockStore(_server.Database);

    /// <summary>
    /// Filled on the first use of SecKillStock, which needs the server's database; read the store
    /// through that property, as this field can still be null.
    /// </summary>
    private ISecKillStockStore? _secKillStock;

    /// <summary>
    /// Null for an unknown id or another kind, and whatever Of returns for the configuration
    /// otherwise.
    /// </summary>
    private SecKillMallConfig? SecKillMall(uint id) =>
        Activities.FirstOrDefault(a => a.Id == id && a.Kind == SecKillMallKind) is { } a ? SecKillMallConfig.Of(a.Configuration) : null;

    public SecKillMallListMessage.Reply SecKillMallOf(uint id, SecKillMallConfig c, long roleId)
    {
        var mine = PayStateOf(roleId).SecKillBought.GetValueOrDefault(id);
        // Sold is capped at Stock before subtracting, so 12 sold of a stock of 10 shows 0 left.
        return new(id, new ValueList<SecKillMallListMessage.GoodsState>(c.Items.Select(g => new SecKillMallListMessage.GoodsState(g.Id,
            mine?.GetValueOrDefault(g.Id) ?? 0, g.Stock - Math.Min(SecKillStock.Sold(id, g.Id), g.Stock))).ToArray()));
    }

    private bool AnswerSecKillMall(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != SecKillMallListMessage.Id) return false;
        if (SecKillMall(id) is { } c) session.Send(MessageBody.Frame(SecKillMallOf(id, c, session.Role!.Id)));
        return true;
    }

    private void AttachSecKillMall() =>
        _server.RegisterGameHandler(SecKillMallBuyItemMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<SecKillMallBuyItemMessage.Request>(session, reader, static _ => null);
            if (request == null) return;
            var (back, goods) = BuySecKill(session, request);
            // Item and number are 0 in the answer when no goods come back, which is the case for
            // each refusal.
            session.Send(MessageBody.Frame(new SecKillMallBuyItemMessage.Response(back, goods?.ItemId ?? 0, goods?.ItemNumber ?? 0)));
            if (back == SecKillMallBuyItemMessage.Bought) AnswerSecKillMall(session, SecKillMallListMessage.Id, request.ActivityId);
        });

    private (byte, SecKillMallConfig.Goods?) BuySecKill(SandboxSession session, SecKillMallBuyItemMessage.Request request)
    {
        // A repeated goods id resolves to its last entry. A missing mall and missing goods both
        // end as null here.
        var goods = SecKillMall(request.ActivityId)?.Items.LastOrDefault(g => g.Id == request.GoodsId);
        if (goods == null) return (SecKillMallBuyItemMessage.Refused, null);
        long roleId = session.Role!.Id;
        // The window belongs to the single goods, so one activity can have some on sale and others
        // not.
        if (!goods.OnSale(NowSeconds)) return (SecKillMallBuyItemMessage.OutOfWindow, null);
        // A role with no purchases counts as 0, so a Limit of 0 refuses even the first one.
        if ((PayStateOf(roleId).SecKillBought.GetValueOrDefault(request.ActivityId)?.GetValueOrDefault(goods.Id) ?? 0) >= goods.Limit) return (SecKillMallBuyItemMessage.AtLimit, null);
        if (SecKillStock.Sold(request.ActivityId, goods.Id) >= goods.Stock) return (SecKillMallBuyItemMessage.SoldOut, null);
        // Room is tested before TryPay so that a full bag costs no gold.
        if (!Bag.HasRoomFor(roleId, goods.ItemId)) return (SecKillMallBuyItemMessage.Refused, null);
        if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, goods.PresentPrice)], out _)) return (SecKillMallBuyItemMessage.ShortOfGold, null);
        SecKillStock.TrySell(request.ActivityId, goods.Id, goods.Stock);
        PayStore.Update(roleId, NewPay, s =>
        {
            var map = Map(s.SecKillBought, request.ActivityId);
            // Adds one per request, as a request buys a single lot of ItemNumber items.
            map[goods.Id] = map.GetValueOrDefault(goods.Id) + 1;
            return true;
        });
        if (goods.ItemNumber > 0) Bag.Grant(roleId, goods.ItemId, goods.ItemNumber);
        return (SecKillMallBuyItemMessage.Bought, goods);
    }
}
