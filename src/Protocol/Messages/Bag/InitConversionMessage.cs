using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the exchange list (27, 1).</summary>
public static class InitConversionMessage
{
    public static readonly MessageId Id = new(27, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InitConversionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
