/*
 * Builds the limited-time mall upload: activity id, times, the number of goods, then five unsigned
 * fields per good in dictionary order. Goods have no times of their own here, unlike those of the
 * flash sale.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a limited-time mall configuration (155, 5); the original price goes before the present one.</summary>
public sealed class TimedMallListWriter : RequestLogicCommand<TimedMallListWriter>
{
    public TimedMallListWriter() : base(155, 5) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityTimedMall.TimedMallInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        // Written before the goods, so it must match the loop below.
        w.WriteInt32(info.DicTimedMallItemInfo.Count);
        foreach (var g in info.DicTimedMallItemInfo.Values)
        {
            w.WriteUint32(g.Id);
            w.WriteUint32(g.ItemId);
            w.WriteUint32(g.ItemNumber);
            w.WriteUint32(g.OriginalPrice);
            w.WriteUint32(g.PresentPrice);
        }
        return w;
    }
}
