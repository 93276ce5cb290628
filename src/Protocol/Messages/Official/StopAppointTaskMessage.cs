namespace Protocol.Messages;

/// <summary>Stops a running appointment task (45, 3).</summary>
public static partial class StopAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 3);

    /// <summary>Client to server: u32 the task.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StopAppointTaskMessage.Id;
    }

    /// <summary>Server to client: u32 the task, then its new state (u8) only for a task on the list.</summary>
    [WireRecord]
    public sealed partial record Response(uint TaskNum, [Trailing] byte? State) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StopAppointTaskMessage.Id;
    }
}
