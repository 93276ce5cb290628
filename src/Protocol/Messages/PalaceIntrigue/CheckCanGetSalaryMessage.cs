namespace Protocol.Messages;

/// <summary>Asks whether the salary can be taken (28, 5).</summary>
public static partial class CheckCanGetSalaryMessage
{
    public static readonly MessageId Id = new(28, 5);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckCanGetSalaryMessage.Id;
    }

    /// <summary>Server to client: u8, 1 when today's salary is already taken.</summary>
    [WireRecord]
    public sealed partial record Response(bool Taken) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckCanGetSalaryMessage.Id;
    }
}
