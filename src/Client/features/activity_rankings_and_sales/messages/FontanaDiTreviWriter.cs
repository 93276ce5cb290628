/*
 * Turns a filled fountain configuration into a message: Writer takes a new writer from the shared
 * Instance, puts the activity id, times and Pay into it, and returns it for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a wishing-fountain configuration (155, 9).</summary>
public sealed class FontanaDiTreviWriter : RequestLogicCommand<FontanaDiTreviWriter>, IRequestFactory<FontanaDiTreviWriter>
{
    public static FontanaDiTreviWriter Create() => new();

    public FontanaDiTreviWriter() : base(FontanaDiTreviMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityFontanaDiTrevi.FontanaDiTreviInfo info)
    {
        var w = Instance.CreateNewWriter();
        new FontanaDiTreviMessage.Upload(activityId, ActivityWriterHelper.Times(info), info.Pay).Write(w);
        return w;
    }
}
