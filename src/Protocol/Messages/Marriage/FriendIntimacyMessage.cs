namespace Protocol.Messages;

/// <summary>A friend's intimacy changed (78, 18).</summary>
public static partial class FriendIntimacyMessage
{
    public static readonly MessageId Id = new(78, 18);

    /// <summary>Server to client: the friend, the new intimacy.</summary>
    [WireRecord]
    public sealed partial record Push(string FriendId, uint Intimacy) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FriendIntimacyMessage.Id;
    }
}
