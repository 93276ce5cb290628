using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The world-boss fight has begun (56, 1): server to client, no fields.</summary>
public static class StartWorldBossMessage
{
    public static readonly MessageId Id = new(56, 1);

    public sealed record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => StartWorldBossMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
