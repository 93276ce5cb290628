using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An event-record notice (28, 3): its fields are not read.</summary>
public static class GongdouEventRecordMessage
{
    public static readonly MessageId Id = new(28, 3);

    /// <summary>Server to client: nothing read.</summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GongdouEventRecordMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
