namespace Protocol.Messages;

/// <summary>Agrees to one friend application (78, 5).</summary>
public static partial class AgreeApplyFriendMessage
{
    public static readonly MessageId Id = new(78, 5);

    /// <summary>Client to server: the applicant's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string PlayerId, string PlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AgreeApplyFriendMessage.Id;
    }

    /// <summary>Server to client: u8 state; with 2 (already friends) the applicant's id, with 1 the new friend's record.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [When("State != Successed && State == AlreadyFriend")] string? OnlyId, [When("State == Successed")] FriendRecord? Friend) : IMessageBody<Response>
    {
        public const byte Successed = 1, AlreadyFriend = 2;

        static MessageId IMessageBody<Response>.Id => AgreeApplyFriendMessage.Id;
    }
}
