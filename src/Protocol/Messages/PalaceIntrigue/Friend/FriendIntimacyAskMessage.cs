namespace Protocol.Messages;

/// <summary>Asks for the intimacy with one friend (16, 101).</summary>
public static partial class FriendIntimacyAskMessage
{
    public static readonly MessageId Id = new(16, 101);

    /// <summary>Client to server: the friend's id.</summary>
    [WireRecord]
    public sealed partial record Request(string FriendOnlyId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FriendIntimacyAskMessage.Id;
    }

    /// <summary>Server to client: u8 can-operate, the friend's id, u32 intimacy.</summary>
    [WireRecord]
    public sealed partial record Response(bool IsCanOpera, string FriendOnlyId, uint Intimacy) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FriendIntimacyAskMessage.Id;
    }
}
