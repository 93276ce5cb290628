/*
 * Sells limited-time goods for gold, once per role and goods. The handler from AttachTimedMall
 * passes a request to BuyTimedMall, which checks it, takes the price, marks the goods as bought in
 * the role's pay state and grants the items. The result code goes out first, followed after a
 * purchase by the list from TimedMallOf with its new flags.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The limited-time mall (114): the state lists the sandbox's own goods with the role's bought flags; a purchase of a
/// known goods of a running mall, not bought before, takes its present price in gold and gives its items once.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int TimedMallKind = 114;
    public const uint TimedMallId = 9002;

    /// <summary>
    /// Null for an unknown id or an activity of another kind, which the callers treat as no mall.
    /// </summary>
    private TimedMallConfig? TimedMall(uint id) =>
        Activities.FirstOrDefault(a => a.Id == id && a.Kind == TimedMallKind) is { } a ? TimedMallConfig.Of(a.Configuration) : null;

    /// <summary>Each configured goods with the role's bought flag.</summary>
    public static TimedMallListMessage.Reply TimedMallOf(uint id, TimedMallConfig c, PayActivityState s)
    {
        // A role that has bought nothing here has no set yet, so an empty one stands in and the
        // flags are 0.
        var bought = s.GoodsBought.GetValueOrDefault(id) ?? [];
        return new(id, new ValueList<TimedMallListMessage.Bought>(c.Items.Select(g => new TimedMallListMessage.Bought(g.Id, bought.Contains(g.Id) ? (byte)1 : (byte)0)).ToArray()));
    }

    private bool AnswerTimedMall(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != TimedMallListMessage.Id) return false;
        if (TimedMall(id) is { } c) session.Send(MessageBody.Frame(TimedMallOf(id, c, PayStateOf(session.Role!.Id))));
        // True says the pair was recognised, even when no mall was found and nothing was sent.
        return true;
    }

    private void AttachTimedMall() =>
        _server.RegisterGameHandler(TimedMallBuyItemMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<TimedMallBuyItemMessage.Request>(session, reader, static _ => null);
            if (request == null) return;
            byte back = BuyTimedMall(session, request);
            session.Send(MessageBody.Frame(new TimedMallBuyItemMessage.Response(back)));
            if (back == TimedMallBuyItemMessage.Bought) AnswerTimedMall(session, TimedMallListMessage.Id, request.ActivityId);
        });

    private byte BuyTimedMall(SandboxSession session, TimedMallBuyItemMessage.Request request)
    {
        var c = TimedMall(request.ActivityId);
        var goods = c?.Items.LastOrDefault(g => g.Id == request.GoodsId);
        // Unknown mall, unknown goods and a mall that is not running share one code, so the client
        // cannot tell them apart.
        if (c == null || goods == null || !c.Running(NowSeconds)) return TimedMallBuyItemMessage.Refused;
        long roleId = session.Role!.Id;
        // The comparison with true is needed because the result is null when the role has no
        // purchases in this activity.
        if (PayStateOf(roleId).GoodsBought.GetValueOrDefault(request.ActivityId)?.Contains(goods.Id) == true) return TimedMallBuyItemMessage.AlreadyBought;
        // Comes before TryPay, so a refusal for lack of room takes no gold.
        if (!Bag.HasRoomFor(roleId, goods.ItemId)) return TimedMallBuyItemMessage.Refused;
        if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, goods.PresentPrice)], out _)) return TimedMallBuyItemMessage.ShortOfGold;
        // The mark is written after payment and before the grant; a failed payment therefore
        // leaves the goods still open to buy.
        PayStore.Update(roleId, NewPay, s =>
        {
            if (!s.GoodsBought.TryGetValue(request.ActivityId, out var bought)) s.GoodsBought[request.ActivityId] = bought = new();
            bought.Add(goods.Id);
            return true;
        });
        if (goods.ItemNumber > 0) Bag.Grant(roleId, goods.ItemId, goods.ItemNumber);
        return TimedMallBuyItemMessage.Bought;
    }
}
