namespace Protocol.Messages;

/// <summary>Answers a received bond proposal (65, 4).</summary>
public static partial class HandleKechienInitiatorMessage
{
    public static readonly MessageId Id = new(65, 4);

    /// <summary>Client to server: the proposer (empty with one-key refuse), the handle type.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid, byte HandleType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HandleKechienInitiatorMessage.Id;
    }

    /// <summary>Server to client: return code (1 valid), the handle type.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, byte HandleType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HandleKechienInitiatorMessage.Id;
    }
}
