using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The normal goods list (17, 1): refills the model's one normal map in place.</summary>
public sealed class CmdNewsAndStrengMessageData : ResponseToLs
{
    private readonly Dictionary<uint, ShoppingGoodsData> _list = new();

    public CmdNewsAndStrengMessageData() : base(NewsAndStrengMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = NewsAndStrengMessage.Response.Read(reader);
        _list.Clear();
        foreach (var g in m.Goods) _list[g.GoodsId] = new ShoppingGoodsData { goodsId = g.GoodsId, canBuyGoodsCount = g.Remaining };
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().InitNormalShopList(_list);
    }
}

/// <summary>The weekly goods list (17, 2): a new map each time; a repeated id keeps the later entry.</summary>
public sealed class CmdWeeklyMessageData : ResponseToLs
{
    public CmdWeeklyMessageData() : base(WeeklyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = WeeklyMessage.Response.Read(reader);
        var list = new Dictionary<uint, ShoppingGoodsData>();
        foreach (var g in m.Goods) list[g.GoodsId] = new ShoppingGoodsData { goodsId = g.GoodsId, canBuyGoodsCount = g.Remaining };
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().InitWeeklyPurchaseList(list);
    }
}

/// <summary>The reply to a purchase (17, 3).</summary>
public sealed class CmdPriceMessageData : ResponseToLs
{
    public CmdPriceMessageData() : base(PriceMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PriceMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().UpdateGoodsCount(new GoodsPriceData { Id = m.Id, CanBuyNum = m.CanBuyNum, num = m.Num });
    }
}
