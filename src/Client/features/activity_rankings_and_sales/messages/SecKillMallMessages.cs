using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A flash sale's state (155, 13): a later entry with the same goods id replaces the earlier.</summary>
public sealed class SecKillMallListReader : ResponseReader<SecKillMallListMessage.Reply>
{
    protected override void Handle(SecKillMallListMessage.Reply m)
    {
        var data = new SecKillMallListData { ActivityId = m.ActivityId };
        foreach (var g in m.Goods) data.DicSecKillMall[g.Id] = new SecKillMallData { TimedBuy = g.TimedBuy, Surplus = g.Surplus };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateSecKillMallList(data);
    }
}

/// <summary>A flash-sale purchase's answer (155, 14): code, item, count.</summary>
public sealed class SecKillMallBuyItemReader : ResponseReader<SecKillMallBuyItemMessage.Response>
{
    protected override void Handle(SecKillMallBuyItemMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SecKillMallBuyItem(new SecKillMallBuyItemData { Back = m.Back, ItemId = m.ItemId, ItemNumber = m.ItemNumber });
    }
}

/// <summary>Buys one goods of a flash sale (155, 14): activity id, goods id.</summary>
public sealed class SecKillMallBuyItemWriter : RequestLogicCommand<SecKillMallBuyItemWriter>, IRequestFactory<SecKillMallBuyItemWriter>
{
    public static SecKillMallBuyItemWriter Create() => new();

    public SecKillMallBuyItemWriter() : base(SecKillMallBuyItemMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, uint id)
    {
        var w = Instance.CreateNewWriter();
        new SecKillMallBuyItemMessage.Request(activityId, id).Write(w);
        return w;
    }
}
