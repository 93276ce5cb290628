using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A limited-time mall's state (155, 5): a later pair with the same goods id replaces the earlier.</summary>
public sealed class TimedMallListReader : ResponseReader<TimedMallListMessage.Reply>
{
    protected override void Handle(TimedMallListMessage.Reply m) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateTimedMallList(Read(m));

    public static TimedMallListData Read(TimedMallListMessage.Reply m)
    {
        var data = new TimedMallListData { ActivityId = m.ActivityId };
        foreach (var g in m.Goods) data.DicTimedMall[g.Id] = new TimedMallData { Buy = g.Buy != 0 };
        return data;
    }
}

/// <summary>A limited-time mall purchase's answer (155, 6): its code goes to the panel.</summary>
public sealed class TimedMallBuyItemReader : ResponseReader<TimedMallBuyItemMessage.Response>
{
    public static TimedMallBuyItemData Read(TimedMallBuyItemMessage.Response m) => new() { Back = m.Back };

    protected override void Handle(TimedMallBuyItemMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().BackTimedMallBuyItem(Read(m).Back);
}

/// <summary>A timed-mall purchase's result code.</summary>
public sealed class TimedMallBuyItemData
{
    public byte Back;
}

/// <summary>Buys one goods of a limited-time mall (155, 6): activity id, goods id.</summary>
public sealed class TimedMallBuyItemWriter : RequestLogicCommand<TimedMallBuyItemWriter>, IRequestFactory<TimedMallBuyItemWriter>
{
    public static TimedMallBuyItemWriter Create() => new();

    public TimedMallBuyItemWriter() : base(TimedMallBuyItemMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, uint id)
    {
        var w = Instance.CreateNewWriter();
        new TimedMallBuyItemMessage.Request(activityId, id).Write(w);
        return w;
    }
}
