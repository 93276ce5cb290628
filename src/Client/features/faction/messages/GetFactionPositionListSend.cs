using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the own faction's post slots (26, 45).</summary>
public sealed class GetFactionPositionListSend : RequestLogicCommand<GetFactionPositionListSend>, IRequestFactory<GetFactionPositionListSend>
{
    public static GetFactionPositionListSend Create() => new();

    public GetFactionPositionListSend() : base(FactionPostListMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FactionPostListMessage.Request().Write(writer);
        return writer;
    }
}
