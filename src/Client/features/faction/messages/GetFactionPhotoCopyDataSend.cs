/*
 * Builds a request that carries no fields: Writer hands back the new writer as it is, since
 * nothing has to be added before sending.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the faction dungeon data (26, 57).</summary>
public sealed class GetFactionPhotoCopyDataSend : RequestLogicCommand<GetFactionPhotoCopyDataSend>, IRequestFactory<GetFactionPhotoCopyDataSend>
{
    public static GetFactionPhotoCopyDataSend Create() => new();

    public GetFactionPhotoCopyDataSend() : base(FactionPhotoCopyDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
