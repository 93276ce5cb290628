/*
 * Builds the request to collect one finished task, returning the writer for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Collects a completed appointment task (45, 4).</summary>
[FeatureFace]
public sealed class FinishAppointTask : RequestLogicCommand<FinishAppointTask>, IRequestFactory<FinishAppointTask>
{
    public static FinishAppointTask Create() => new();

    public FinishAppointTask() : base(FinishAppointTaskMessage.Id) { }

    /// <summary>
    /// The task's state is not checked here, so the caller picks a completed one.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint taskNum)
    {
        var writer = CreateNewWriter();
        new FinishAppointTaskMessage.Request(taskNum).Write(writer);
        return writer;
    }
}
