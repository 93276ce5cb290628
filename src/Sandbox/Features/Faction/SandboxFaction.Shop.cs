/*
 * Lists the goods a member may buy with contribution and carries out purchases. ShopAsked handles
 * both kinds of request and works from ShopOf, so a purchase is checked against the same offers
 * and remaining units that the list shows. Store.Buy has to succeed before Bag.Grant hands over
 * the items.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxFaction
{
    // one entry per item sold: its units left are the first shown offer's period limit less what the role bought
    private IEnumerable<(SandboxFactionTables.Goods Offer, uint Left)> ShopOf(long roleId) =>
        Tables.Shop.Where(g => g.Shown).GroupBy(g => g.ItemId).Select(g => g.First())
            .Select(g => (g, g.PeriodMax - Math.Min(g.PeriodMax, Store.BoughtOf(roleId, g.ItemId))));

    // a purchase needs 1 ≤ units ≤ left and units × price of the member's own contribution; it answers after the attempt
    private void ShopAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionShopMessage.Request>(session, reader,
                static r => r.MessageType <= FactionShopMessage.BuyGoods ? null : "shop kind " + r.MessageType) is not { } request) return;
        if (OwnFaction(session, "the shop") is not { } own) return;
        long roleId = session.Role!.Id;
        if (request.MessageType == FactionShopMessage.GetShopData)
        {
            var goods = ShopOf(roleId).Select(g => new FactionShopMessage.Goods(g.Offer.ItemId, g.Left));
            session.Send(MessageBody.Frame(new FactionShopMessage.Response(FactionShopMessage.GetShopData, Store.GongOf(roleId), 0,
                new ValueList<FactionShopMessage.Goods>(goods))));
            return;
        }
        // Null when the item isn't on show; without the nullable cast it would be a default tuple,
        // not null.
        var offer = ShopOf(roleId).Where(g => g.Offer.ItemId == request.ItemId).Select(g => ((SandboxFactionTables.Goods Offer, uint Left)?)g).FirstOrDefault();
        byte result;
        // The cost is multiplied as ulong: 100,000 units at 50,000 make 5,000,000,000, more than a
        // uint holds.
        if (offer == null || request.Num == 0 || request.Num > offer.Value.Left) result = FactionShopMessage.GoodsLack;
        else if (!Store.Buy(roleId, request.ItemId, request.Num, (ulong)request.Num * offer.Value.Offer.Price)) result = FactionShopMessage.HelpGongLack;
        else
        {
            // A unit is a stack of items: 3 units of a stack of 10 grant 30, capped at what a uint
            // holds.
            Bag.Grant(roleId, request.ItemId, (uint)Math.Min((ulong)request.Num * offer.Value.Offer.Stack, uint.MaxValue));
            result = FactionShopMessage.Succeed;
        }
        // The contribution is read again after the attempt, so a successful purchase shows the
        // reduced balance.
        session.Send(MessageBody.Frame(new FactionShopMessage.Response(FactionShopMessage.BuyGoods, Store.GongOf(roleId), result, ValueList.Of<FactionShopMessage.Goods>())));
    }
}
