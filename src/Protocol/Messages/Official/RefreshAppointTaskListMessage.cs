namespace Protocol.Messages;

/// <summary>Refreshes the appointment task list for a cost (45, 6).</summary>
public static partial class RefreshAppointTaskListMessage
{
    public static readonly MessageId Id = new(45, 6);

    /// <summary>Client to server: u32 the cost the screen shows.</summary>
    [WireRecord]
    public sealed partial record Request(uint Cost) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshAppointTaskListMessage.Id;
    }

    /// <summary>Server to client: the task list (i32 count, then the tasks), then u32 the refreshes used.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<AppointTaskRecord> Tasks, uint HaveRefreshTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefreshAppointTaskListMessage.Id;
    }
}
