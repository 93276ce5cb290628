using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the news and strength shop data (17, 1).</summary>
public static class NewsAndStrengMessage
{
    public static readonly MessageId Id = new(17, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => NewsAndStrengMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
