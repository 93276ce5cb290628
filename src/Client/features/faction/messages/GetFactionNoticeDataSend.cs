using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the own faction's profile, purpose and notice (26, 47).</summary>
public sealed class GetFactionNoticeDataSend : RequestLogicCommand<GetFactionNoticeDataSend>, IRequestFactory<GetFactionNoticeDataSend>
{
    public static GetFactionNoticeDataSend Create() => new();

    public GetFactionNoticeDataSend() : base(FactionNoticeMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FactionNoticeMessage.Request().Write(writer);
        return writer;
    }
}
