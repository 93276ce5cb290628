namespace Protocol.Messages;

/// <summary>Withdraws the own pending bond proposal (65, 3).</summary>
public static partial class CancelInitiateKechienMessage
{
    public static readonly MessageId Id = new(65, 3);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CancelInitiateKechienMessage.Id;
    }

    /// <summary>Server to client: no fields (the client reads no body).</summary>
    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CancelInitiateKechienMessage.Id;
    }
}
