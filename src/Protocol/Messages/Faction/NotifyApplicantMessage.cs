namespace Protocol.Messages;

/// <summary>An applicant was accepted into a faction (26, 114).</summary>
public static partial class NotifyApplicantMessage
{
    public static readonly MessageId Id = new(26, 114);

    /// <summary>Server to client: no fields.</summary>
    [WireRecord]
    public sealed partial record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => NotifyApplicantMessage.Id;
    }
}
