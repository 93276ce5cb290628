namespace Protocol.Messages;

/// <summary>Asks whether one appointment task's detail may open (45, 11).</summary>
public static partial class OpenChildAppointMessage
{
    public static readonly MessageId Id = new(45, 11);

    /// <summary>Client to server: u32 task number.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OpenChildAppointMessage.Id;
    }

    /// <summary>Server to client: u32 task number, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint TaskNum, byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OpenChildAppointMessage.Id;
    }
}
