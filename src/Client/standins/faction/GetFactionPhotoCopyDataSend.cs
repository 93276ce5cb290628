using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: faction dungeon data request (26, 57).</summary>
public sealed class GetFactionPhotoCopyDataSend : RequestLogicCommand<GetFactionPhotoCopyDataSend>
{
    public GetFactionPhotoCopyDataSend() : base(FactionPhotoCopyDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
