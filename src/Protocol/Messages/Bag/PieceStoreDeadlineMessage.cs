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

    /// <summary>Server to client: i64 the next automatic refresh, in milliseconds since 1970.</summary>
    public sealed record Response(long Deadline) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PieceStoreDeadlineMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadInt64());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteInt64(Deadline);
    }
}
