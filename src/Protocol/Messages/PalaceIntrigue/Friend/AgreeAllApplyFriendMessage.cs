namespace Protocol.Messages;

/// <summary>Agrees to every listed application (78, 14).</summary>
public static partial class AgreeAllApplyFriendMessage
{
    public static readonly MessageId Id = new(78, 14);

    /// <summary>Client to server: an i32 count and that many applicant ids.</summary>
    [WireRecord]
    public sealed partial record Request(ValueList<string> PlayerIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AgreeAllApplyFriendMessage.Id;
    }
}
