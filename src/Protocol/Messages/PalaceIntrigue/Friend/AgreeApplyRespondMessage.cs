namespace Protocol.Messages;

/// <summary>The player's own application was agreed to (78, 6, pushed).</summary>
public static partial class AgreeApplyRespondMessage
{
    public static readonly MessageId Id = new(78, 6);

    /// <summary>Server to the applicant: the record of the player who agreed.</summary>
    [WireRecord]
    public sealed partial record Push(FriendRecord Friend) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => AgreeApplyRespondMessage.Id;
    }
}
