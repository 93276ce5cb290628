using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the own faction (26, 27); no fields.</summary>
public sealed class GetFactionDataSend : RequestLogicCommand<GetFactionDataSend>, IRequestFactory<GetFactionDataSend>
{
    public static GetFactionDataSend Create() => new();

    public GetFactionDataSend() : base(FactionDataMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FactionDataMessage.Request().Write(writer);
        return writer;
    }
}
