/*
 * Builds the wishing-fountain upload: activity id, the times written by the shared helper, then
 * the price field Pay. The message is returned unsent.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a wishing-fountain configuration (155, 9).</summary>
public sealed class FontanaDiTreviWriter : RequestLogicCommand<FontanaDiTreviWriter>
{
    public FontanaDiTreviWriter() : base(155, 9) { }

    /// <summary>
    /// Field order and widths form the message layout, so they cannot change on this side alone.
    /// </summary>
    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityFontanaDiTrevi.FontanaDiTreviInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteUint32(info.Pay);
        return w;
    }
}
