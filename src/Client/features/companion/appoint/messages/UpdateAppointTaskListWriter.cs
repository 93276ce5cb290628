/*
 * Builds the bare request for the task list, to be sent by the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the appointment task list (45, 1).</summary>
[FeatureFace]
public sealed class UpdateAppointTaskListWriter : RequestLogicCommand<UpdateAppointTaskListWriter>, IRequestFactory<UpdateAppointTaskListWriter>
{
    public static UpdateAppointTaskListWriter Create() => new();

    public UpdateAppointTaskListWriter() : base(UpdateAppointTaskListMessage.Id)
    {
    }

    /// <summary>
    /// Nothing is written after CreateNewWriter, since the request has no arguments.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
