/*
 * Builds the request for one task's remaining time; the caller sends the writer, and
 * GetCurrentTaskListRemainTimeReader passes the answer on.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks one task's remaining seconds (45, 9).</summary>
[FeatureFace]
public sealed class GetCurrentTaskListRemainTimeWriter : RequestLogicCommand<GetCurrentTaskListRemainTimeWriter>, IRequestFactory<GetCurrentTaskListRemainTimeWriter>
{
    public static GetCurrentTaskListRemainTimeWriter Create() => new();

    public GetCurrentTaskListRemainTimeWriter() : base(AppointRemainTimeMessage.Id) { }

    /// <summary>
    /// Takes a single task number, so each task needs its own request.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint taskNum)
    {
        var writer = CreateNewWriter();
        new AppointRemainTimeMessage.Request(taskNum).Write(writer);
        return writer;
    }
}
