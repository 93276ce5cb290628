using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the world boss's countdown deadline (56, 7).</summary>
public static class WorldBossCountdownDeadlineMessage
{
    public static readonly MessageId Id = new(56, 7);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldBossCountdownDeadlineMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
