namespace Protocol.Messages;

/// <summary>Collects a completed appointment task (45, 4).</summary>
public static partial class FinishAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 4);

    /// <summary>Client to server: u32 the task.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FinishAppointTaskMessage.Id;
    }

    /// <summary>Server to client: u32 the task, u32 the appointment times left.</summary>
    [WireRecord]
    public sealed partial record Response(uint TaskNum, uint AppointTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FinishAppointTaskMessage.Id;
    }
}
