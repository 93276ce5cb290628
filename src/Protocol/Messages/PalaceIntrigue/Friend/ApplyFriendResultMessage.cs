namespace Protocol.Messages;

/// <summary>The result of the player's own friend application (78, 4).</summary>
public static partial class ApplyFriendResultMessage
{
    public static readonly MessageId Id = new(78, 4);

    /// <summary>Server to the applicant: u8 state.</summary>
    [WireRecord]
    public sealed partial record Response(byte State) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ApplyFriendResultMessage.Id;
    }
}
