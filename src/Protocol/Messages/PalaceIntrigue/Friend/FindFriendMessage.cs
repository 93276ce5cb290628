namespace Protocol.Messages;

/// <summary>Searches a player by name (78, 16).</summary>
public static partial class FindFriendMessage
{
    public static readonly MessageId Id = new(78, 16);

    /// <summary>Client to server: the name searched for.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FindFriendMessage.Id;
    }
}
