using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: world-boss countdown request (sent as a new writer of the instance) (56, 7).</summary>
public sealed class RequestWorldBossCountdownDeadline : RequestLogicCommand<RequestWorldBossCountdownDeadline>
{
    public RequestWorldBossCountdownDeadline() : base(WorldBossCountdownDeadlineMessage.Id)
    {
    }
}
