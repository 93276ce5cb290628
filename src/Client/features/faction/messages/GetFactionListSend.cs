using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the faction list (26, 31); no fields.</summary>
public sealed class GetFactionListSend : RequestLogicCommand<GetFactionListSend>, IRequestFactory<GetFactionListSend>
{
    public static GetFactionListSend Create() => new();

    public GetFactionListSend() : base(FactionListMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FactionListMessage.Request().Write(writer);
        return writer;
    }
}
