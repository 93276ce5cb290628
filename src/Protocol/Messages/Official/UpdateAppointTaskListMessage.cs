namespace Protocol.Messages;

/// <summary>Asks for the appointment task list (45, 1).</summary>
public static partial class UpdateAppointTaskListMessage
{
    public static readonly MessageId Id = new(45, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateAppointTaskListMessage.Id;
    }

    /// <summary>Server to client: an i32 count (below 1: no tasks follow), then the tasks.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<AppointTaskRecord> Tasks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateAppointTaskListMessage.Id;
    }
}
