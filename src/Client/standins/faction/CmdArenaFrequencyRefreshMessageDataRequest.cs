using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: arena count refresh request (sent as a new writer of the instance) (32, 1).</summary>
public sealed class CmdArenaFrequencyRefreshMessageDataRequest : RequestLogicCommand<CmdArenaFrequencyRefreshMessageDataRequest>
{
    public CmdArenaFrequencyRefreshMessageDataRequest() : base(ArenaFrequencyRefreshMessage.Id)
    {
    }
}
