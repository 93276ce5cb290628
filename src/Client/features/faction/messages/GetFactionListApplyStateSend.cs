using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the role applied to each listed faction (26, 131); no fields.</summary>
public sealed class GetFactionListApplyStateSend : RequestLogicCommand<GetFactionListApplyStateSend>, IRequestFactory<GetFactionListApplyStateSend>
{
    public static GetFactionListApplyStateSend Create() => new();

    public GetFactionListApplyStateSend() : base(FactionApplyStateMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FactionApplyStateMessage.Request().Write(writer);
        return writer;
    }
}
