/*
 * Ties the request to ArenaFrequencyRefreshMessage.Id and adds no fields to it.
 * CmdArenaFrequencyRefreshMessageData reads the reply and stores both counts in DialogArenaData.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the arena's challenge counts (32, 1).</summary>
[FeatureFace]
public sealed class CmdArenaFrequencyRefreshMessageDataRequest : RequestLogicCommand<CmdArenaFrequencyRefreshMessageDataRequest>, IRequestFactory<CmdArenaFrequencyRefreshMessageDataRequest>
{
    public static CmdArenaFrequencyRefreshMessageDataRequest Create() => new();

    public CmdArenaFrequencyRefreshMessageDataRequest() : base(ArenaFrequencyRefreshMessage.Id)
    {
    }
}
