namespace Protocol.Messages;

/// <summary>The pending bond invitations (65, 6).</summary>
public static partial class KechienInvitationMessage
{
    public static readonly MessageId Id = new(65, 6);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienInvitationMessage.Id;
    }

    /// <summary>Server to client (an answer, or a push when an invitation arrives): the deadline of the waiting invitation in i64 ticks.</summary>
    [WireRecord]
    public sealed partial record Response(long Deadline) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienInvitationMessage.Id;
    }
}
