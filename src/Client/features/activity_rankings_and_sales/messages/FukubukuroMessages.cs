/*
 * Carries lucky-bag traffic both ways: two readers turn server messages into data objects and pass
 * them to the shared DialogActivityData, and a writer builds the request that opens bags. The
 * record reader converts in a separate static method, which does not touch the shared data.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A lucky bag's records (155, 15): both lists arrive oldest first and are kept newest first.</summary>
public sealed class UpdateTimedFukubukuroRecordListReader : ResponseReader<TimedFukubukuroRecordListMessage.Reply>
{
    public static UpdateTimedFukubukuroRecordListData Read(TimedFukubukuroRecordListMessage.Reply m)
    {
        var data = new UpdateTimedFukubukuroRecordListData { ActivityId = m.ActivityId };
        foreach (var r in m.Mine) data.MyRecordList.Add(new TimedFukubukuroRecordData { ItemId = r.ItemId, ItemNumber = r.ItemNumber });
        foreach (var r in m.Server) data.ServerRecordList.Add(new TimedFukubukuroRecordData { Name = r.Name, ItemId = r.ItemId, ItemNumber = r.ItemNumber });
        // Reversed in place once the whole list is copied: records received as A, B, C end as C,
        // B, A, which puts the latest at index 0.
        data.MyRecordList.Reverse();
        data.ServerRecordList.Reverse();
        return data;
    }

    protected override void Handle(TimedFukubukuroRecordListMessage.Reply m) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateTimedFukubukuroRecordList(Read(m));
}

/// <summary>A draw's answer (155, 16): any result but 0 is a draw made.</summary>
public sealed class UseFukubukuroReader : ResponseReader<UseFukubukuroMessage.Response>
{
    protected override void Handle(UseFukubukuroMessage.Response m)
    {
        var data = new UseFukubukuroData { Back = m.Back != 0 };
        // One add to each list per item keeps the two lists parallel: index i in both describes
        // the same item. The loop runs whatever Back says.
        foreach (var i in m.Items)
        {
            data.itemIdList.Add(i.ItemId);
            data.itemNumberList.Add(i.ItemNumber);
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UseFukubukuro(data);
    }
}

/// <summary>Opens lucky bags (155, 16): activity id, bags.</summary>
public sealed class UseFukubukuroWriter : RequestLogicCommand<UseFukubukuroWriter>, IRequestFactory<UseFukubukuroWriter>
{
    public static UseFukubukuroWriter Create() => new();

    public UseFukubukuroWriter() : base(UseFukubukuroMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, uint draws)
    {
        var w = Instance.CreateNewWriter();
        new UseFukubukuroMessage.Request(activityId, draws).Write(w);
        return w;
    }
}
