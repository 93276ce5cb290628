using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the piece store's refresh deadline (13, 3).</summary>
public static class PieceStoreDeadlineMessage
{
    public static readonly MessageId Id = new(13, 3);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PieceStoreDeadlineMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
