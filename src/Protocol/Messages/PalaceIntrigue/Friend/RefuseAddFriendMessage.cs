namespace Protocol.Messages;

/// <summary>Refuses every pending application (78, 13).</summary>
public static partial class RefuseAddFriendMessage
{
    public static readonly MessageId Id = new(78, 13);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefuseAddFriendMessage.Id;
    }

    /// <summary>Server to client: no fields.</summary>
    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefuseAddFriendMessage.Id;
    }
}
