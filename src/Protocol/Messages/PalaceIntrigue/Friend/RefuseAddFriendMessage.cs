using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Refuses every pending application (78, 13).</summary>
public static class RefuseAddFriendMessage
{
    public static readonly MessageId Id = new(78, 13);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefuseAddFriendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: no fields.</summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefuseAddFriendMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
