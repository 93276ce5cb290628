/*
 * Builds the prayer data request, which has no fields, so the writer from CreateNewWriter is
 * returned without further writes.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the faction prayer data (26, 43).</summary>
public sealed class GetFactionPraySend : RequestLogicCommand<GetFactionPraySend>, IRequestFactory<GetFactionPraySend>
{
    public static GetFactionPraySend Create() => new();

    public GetFactionPraySend() : base(FactionPrayMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
