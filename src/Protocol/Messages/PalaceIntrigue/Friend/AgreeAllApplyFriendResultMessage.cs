using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The agree-all answer (78, 15).</summary>
public static class AgreeAllApplyFriendResultMessage
{
    public static readonly MessageId Id = new(78, 15);

    /// <summary>Server to client: no fields.</summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AgreeAllApplyFriendResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
