/*
 * Builds the upload of a flash-sale configuration, one entry per goods in the info's dictionary,
 * and returns the filled writer for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a flash-sale configuration (155, 13).</summary>
public sealed class SecKillMallListWriter : RequestLogicCommand<SecKillMallListWriter>, IRequestFactory<SecKillMallListWriter>
{
    public static SecKillMallListWriter Create() => new();

    public SecKillMallListWriter() : base(SecKillMallListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivitySecKillMall.SecKillMallInfo info)
    {
        var w = Instance.CreateNewWriter();
        // PresentPrice goes before OriginalPrice, the reverse of the limited-time mall's upload,
        // so the argument list cannot be copied from one to the other.
        new SecKillMallListMessage.Upload(activityId, ActivityWriterHelper.Times(info), ActivityWriterHelper.List(info.DicTimedMallItemInfo.Values.Select(g =>
            new SecKillMallListMessage.Goods(g.Id, g.ItemId, g.ItemNumber, g.PresentPrice, g.OriginalPrice, g.BuyCount, g.TimedBuyCount,
                ActivityTime.ToDateForm(g.StartTime), ActivityTime.ToDateForm(g.OverTime))))).Write(w);
        return w;
    }
}
