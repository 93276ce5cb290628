using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the friend list (78, 7): no fields.</summary>
public static class FriendListRefreshMessage
{
    public static readonly MessageId Id = new(78, 7);

    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FriendListRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
