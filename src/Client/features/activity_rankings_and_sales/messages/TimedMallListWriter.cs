/*
 * Builds the upload of a limited-time mall configuration from its filled info and returns the
 * writer for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a limited-time mall configuration (155, 5); the original price goes before the present one.</summary>
public sealed class TimedMallListWriter : RequestLogicCommand<TimedMallListWriter>, IRequestFactory<TimedMallListWriter>
{
    public static TimedMallListWriter Create() => new();

    public TimedMallListWriter() : base(TimedMallListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityTimedMall.TimedMallInfo info)
    {
        var w = Instance.CreateNewWriter();
        // The goods come from the dictionary's values, so an id repeated in the configuration text
        // is uploaded once, with its last values.
        new TimedMallListMessage.Upload(activityId, ActivityWriterHelper.Times(info), ActivityWriterHelper.List(info.DicTimedMallItemInfo.Values.Select(g =>
            new TimedMallListMessage.Goods(g.Id, g.ItemId, g.ItemNumber, g.OriginalPrice, g.PresentPrice)))).Write(w);
        return w;
    }
}
