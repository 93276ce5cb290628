/*
 * Builds the request to stop one task; the local task data changes only when
 * ReceiveStopAppointTaskMessage handles the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stops a running appointment task (45, 3).</summary>
[FeatureFace]
public sealed class StopAppointTask : RequestLogicCommand<StopAppointTask>, IRequestFactory<StopAppointTask>
{
    public static StopAppointTask Create() => new();

    public StopAppointTask() : base(StopAppointTaskMessage.Id) { }

    /// <summary>
    /// Returns the filled writer without sending it.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint taskNum)
    {
        var writer = CreateNewWriter();
        new StopAppointTaskMessage.Request(taskNum).Write(writer);
        return writer;
    }
}
