/*
 * Builds the opening-time request from its message id alone; ResponseWorldBossCountdownDeadline
 * copies the answer's two values and hands itself to the activity data.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks when the world boss opens (56, 7); no fields.</summary>
public sealed class RequestWorldBossCountdownDeadline : RequestLogicCommand<RequestWorldBossCountdownDeadline>, IRequestFactory<RequestWorldBossCountdownDeadline>
{
    public static RequestWorldBossCountdownDeadline Create() => new();

    public RequestWorldBossCountdownDeadline() : base(WorldBossCountdownDeadlineMessage.Id)
    {
    }
}
