using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The post has no imperial list yet (31, 9).</summary>
public static class NoKingOfListMessage
{
    public static readonly MessageId Id = new(31, 9);

    /// <summary>Server to client: no fields.</summary>
    public sealed record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => NoKingOfListMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
