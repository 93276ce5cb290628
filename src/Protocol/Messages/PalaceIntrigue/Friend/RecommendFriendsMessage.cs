namespace Protocol.Messages;

/// <summary>Recommended strangers (78, 1).</summary>
public static partial class RecommendFriendsMessage
{
    public static readonly MessageId Id = new(78, 1);

    /// <summary>Client to server: how many players are wanted.</summary>
    [WireRecord]
    public sealed partial record Request(int RoleCount) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RecommendFriendsMessage.Id;
    }

    /// <summary>Server to client: u8 state; with 1 (more) an i32 count and that many records.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [When("State == More")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<FriendRecord> Friends) : IMessageBody<Response>
    {
        public const byte More = 1;

        static MessageId IMessageBody<Response>.Id => RecommendFriendsMessage.Id;
    }
}
