/*
 * Carries a request by its pair alone, with reading and writing written by hand as a matching pair
 * that touches no bytes.
 */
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

        /// <summary>
        /// Leaves the reader where it stands, so an empty body never throws; a field added here
        /// must also go into Write, in the same order.
        /// </summary>
        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
