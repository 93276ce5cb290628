using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The pending bond invitations (65, 6).</summary>
public static class KechienInvitationMessage
{
    public static readonly MessageId Id = new(65, 6);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienInvitationMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client (an answer, or a push when an invitation arrives): the deadline of the waiting invitation in i64 ticks.</summary>
    public sealed record Response(long Deadline) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienInvitationMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadInt64());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt64(Deadline);
    }
}
