using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The normal goods list (17, 1): refills the model's one normal map in place.</summary>
public sealed class CmdNewsAndStrengMessageData : ResponseReader<NewsAndStrengMessage.Response>
{
    private readonly Dictionary<uint, ShoppingGoodsData> _list = new();

    protected override void Handle(NewsAndStrengMessage.Response m)
    {
        _list.Clear();
        foreach (var g in m.Goods) _list[g.GoodsId] = new ShoppingGoodsData { goodsId = g.GoodsId, canBuyGoodsCount = g.Remaining };
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().InitNormalShopList(_list);
    }
}

/// <summary>The weekly goods list (17, 2): a new map each time; a repeated id keeps the later entry.</summary>
public sealed class CmdWeeklyMessageData : ResponseReader<WeeklyMessage.Response>
{
    protected override void Handle(WeeklyMessage.Response m)
    {
        var list = new Dictionary<uint, ShoppingGoodsData>();
        foreach (var g in m.Goods) list[g.GoodsId] = new ShoppingGoodsData { goodsId = g.GoodsId, canBuyGoodsCount = g.Remaining };
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().InitWeeklyPurchaseList(list);
    }
}

/// <summary>The reply to a purchase (17, 3).</summary>
public sealed class CmdPriceMessageData : ResponseReader<PriceMessage.Response>
{
    protected override void Handle(PriceMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().UpdateGoodsCount(new GoodsPriceData { Id = m.Id, CanBuyNum = m.CanBuyNum, num = m.Num });
    }
}
