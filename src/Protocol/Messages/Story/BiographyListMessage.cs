using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the biography list (20, 5).</summary>
public static class BiographyListMessage
{
    public static readonly MessageId Id = new(20, 5);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographyListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
