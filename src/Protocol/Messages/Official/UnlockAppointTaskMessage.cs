namespace Protocol.Messages;

/// <summary>Unlocks an appointment task slot (45, 10).</summary>
public static partial class UnlockAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 10);

    /// <summary>Client to server: i32 slot number.</summary>
    [WireRecord]
    public sealed partial record Request(int FieldNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnlockAppointTaskMessage.Id;
    }

    /// <summary>Server to client: u8 result (0 succeeded, 1 failed, 2 failed for being full).</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UnlockAppointTaskMessage.Id;
    }
}
