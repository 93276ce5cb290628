using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A draw request (11, 2); no screen sends it, draws start with the check (11, 1).</summary>
public sealed class CmdDrawCardRequestData : RequestLogicCommand<CmdDrawCardRequestData>, IRequestFactory<CmdDrawCardRequestData>
{
    public static CmdDrawCardRequestData Create() => new();

    public CmdDrawCardRequestData() : base(DrawCardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(bool whichDraw, DrawCardType drawCardType)
    {
        var writer = CreateNewWriter();
        new DrawCardMessage.Request(whichDraw, (byte)drawCardType).Write(writer);
        return writer;
    }
}
