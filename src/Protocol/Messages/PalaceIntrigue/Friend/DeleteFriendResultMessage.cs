namespace Protocol.Messages;

/// <summary>The remover's result (78, 12).</summary>
public static partial class DeleteFriendResultMessage
{
    public static readonly MessageId Id = new(78, 12);

    /// <summary>Server to client: u8 state, then always the new friend list with intimacy.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<IntimateFriend> Friends) : IMessageBody<Response>
    {
        public const byte Successed = 1, Kechiening = 4;

        static MessageId IMessageBody<Response>.Id => DeleteFriendResultMessage.Id;
    }
}
