namespace Protocol.Messages;

/// <summary>A friend application (78, 3).</summary>
public static partial class ApplyFriendMessage
{
    public static readonly MessageId Id = new(78, 3);

    /// <summary>Client to server: the id of the player asked for friendship.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplyFriendMessage.Id;
    }

    /// <summary>Server to the player applied to: the applicant's record.</summary>
    [WireRecord]
    public sealed partial record Push(FriendRecord Applicant) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ApplyFriendMessage.Id;
    }
}
