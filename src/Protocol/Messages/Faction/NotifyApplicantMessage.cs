using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An applicant was accepted into a faction (26, 114).</summary>
public static class NotifyApplicantMessage
{
    public static readonly MessageId Id = new(26, 114);

    /// <summary>Server to client: no fields.</summary>
    public sealed record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => NotifyApplicantMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
