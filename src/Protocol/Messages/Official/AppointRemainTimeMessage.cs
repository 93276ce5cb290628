namespace Protocol.Messages;

/// <summary>Asks the remaining seconds of one appointment task (45, 9).</summary>
public static partial class AppointRemainTimeMessage
{
    public static readonly MessageId Id = new(45, 9);

    /// <summary>Client to server: u32 the task.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AppointRemainTimeMessage.Id;
    }

    /// <summary>Server to client: u32 the remaining seconds.</summary>
    [WireRecord]
    public sealed partial record Response(uint RemainTime) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AppointRemainTimeMessage.Id;
    }
}
