namespace Protocol.Messages;

/// <summary>The agree-all answer (78, 15).</summary>
public static partial class AgreeAllApplyFriendResultMessage
{
    public static readonly MessageId Id = new(78, 15);

    /// <summary>Server to client: no fields.</summary>
    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AgreeAllApplyFriendResultMessage.Id;
    }
}
