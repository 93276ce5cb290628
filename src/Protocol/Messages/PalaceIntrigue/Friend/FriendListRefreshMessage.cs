namespace Protocol.Messages;

/// <summary>The friend list (78, 7).</summary>
public static partial class FriendListRefreshMessage
{
    public static readonly MessageId Id = new(78, 7);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FriendListRefreshMessage.Id;
    }

    /// <summary>Server to client: u8 state; with 1 an i32 count and that many records, each followed by its intimacy.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [When("State == Successed")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<IntimateFriend> Friends) : IMessageBody<Response>
    {
        public const byte Successed = 1;

        static MessageId IMessageBody<Response>.Id => FriendListRefreshMessage.Id;
    }
}
