using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the day's intrigue counts (28, 2).</summary>
public static class DayCountRefreshMessage
{
    public static readonly MessageId Id = new(28, 2);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DayCountRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
