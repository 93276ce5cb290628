namespace Protocol.Messages;

/// <summary>The search result (78, 17).</summary>
public static partial class FindFriendResultMessage
{
    public static readonly MessageId Id = new(78, 17);

    /// <summary>Server to client: u8 state; a record only with 1 (found) and 5 (already a friend).</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [When("CarriesRecord(State)")] FriendRecord? Friend) : IMessageBody<Response>
    {
        public const byte SuccessFinded = 1, FindSelf = 2, TargetNotExsits = 3, BeMyFriend = 5;

        static MessageId IMessageBody<Response>.Id => FindFriendResultMessage.Id;

        public static bool CarriesRecord(byte state) => state is SuccessFinded or BeMyFriend;
    }
}
