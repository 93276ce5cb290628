using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the arena's challenge counts (32, 1).</summary>
public static class ArenaFrequencyRefreshMessage
{
    public static readonly MessageId Id = new(32, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaFrequencyRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
