namespace Protocol.Messages;

/// <summary>Asks for the piece store's refresh deadline (13, 3).</summary>
public static partial class PieceStoreDeadlineMessage
{
    public static readonly MessageId Id = new(13, 3);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PieceStoreDeadlineMessage.Id;
    }

    /// <summary>Server to client: i64 the next automatic refresh, in milliseconds since 1970.</summary>
    [WireRecord]
    public sealed partial record Response(long Deadline) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PieceStoreDeadlineMessage.Id;
    }
}
