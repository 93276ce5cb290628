namespace Protocol.Messages;

/// <summary>Ends a friendship (78, 11); the same pair tells the other side.</summary>
public static partial class DeleteFriendMessage
{
    public static readonly MessageId Id = new(78, 11);

    /// <summary>Client to server: the friend's id.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DeleteFriendMessage.Id;
    }

    /// <summary>Server to the removed friend: the remover's name and the new friend list with intimacy.</summary>
    [WireRecord]
    public sealed partial record Push(string ActiveName, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<IntimateFriend> Friends) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => DeleteFriendMessage.Id;
    }
}
