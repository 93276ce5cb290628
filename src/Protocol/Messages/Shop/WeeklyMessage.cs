using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the weekly shop data (17, 2).</summary>
public static class WeeklyMessage
{
    public static readonly MessageId Id = new(17, 2);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WeeklyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
