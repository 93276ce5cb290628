namespace Protocol.Messages;

/// <summary>Grants grace to the whole world (28, 16).</summary>
public static partial class ZadaAllMessage
{
    public static readonly MessageId Id = new(28, 16);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ZadaAllMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ZadaAllMessage.Id;
    }
}
