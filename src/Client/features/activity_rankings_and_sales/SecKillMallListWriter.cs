/*
 * Builds the flash-sale upload: activity id, times, the number of goods, then nine fields per
 * good. Each good carries its own start and end besides those of the whole activity.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a flash-sale configuration (155, 13).</summary>
public sealed class SecKillMallListWriter : RequestLogicCommand<SecKillMallListWriter>
{
    public SecKillMallListWriter() : base(155, 13) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivitySecKillMall.SecKillMallInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteInt32(info.DicTimedMallItemInfo.Count);
        foreach (var g in info.DicTimedMallItemInfo.Values)
        {
            w.WriteUint32(g.Id);
            w.WriteUint32(g.ItemId);
            w.WriteInt32(g.ItemNumber);
            // The present price goes before the original one here, the reverse of the limited-time
            // mall's message.
            w.WriteUint32(g.PresentPrice);
            w.WriteUint32(g.OriginalPrice);
            w.WriteUint32(g.BuyCount);
            w.WriteUint32(g.TimedBuyCount);
            // Both times pass through ActivityTime.ToDateForm and are sent as 64-bit values.
            w.WriteInt64(ActivityTime.ToDateForm(g.StartTime));
            w.WriteInt64(ActivityTime.ToDateForm(g.OverTime));
        }
        return w;
    }
}
