namespace Protocol.Messages;

/// <summary>Drinks with a friend (28, 10).</summary>
public static partial class DrinkingWithFriendMessage
{
    public static readonly MessageId Id = new(28, 10);

    /// <summary>Client to server: the target's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DrinkingWithFriendMessage.Id;
    }

    /// <summary>Server to client: u8 result (1 done, 2 count limit), the friend's id, then name.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, string FriendId, string FriendName) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DrinkingWithFriendMessage.Id;
    }
}
