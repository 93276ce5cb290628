using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Withdraws the own pending bond proposal (65, 3).</summary>
public static class CancelInitiateKechienMessage
{
    public static readonly MessageId Id = new(65, 3);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CancelInitiateKechienMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: no fields (the client reads no body).</summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CancelInitiateKechienMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
