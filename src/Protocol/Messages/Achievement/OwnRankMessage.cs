using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the role's own ranks (22, 3).</summary>
public static class OwnRankMessage
{
    public static readonly MessageId Id = new(22, 3);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OwnRankMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
