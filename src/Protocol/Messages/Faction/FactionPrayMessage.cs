using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the faction prayer state (26, 43).</summary>
public static class FactionPrayMessage
{
    public static readonly MessageId Id = new(26, 43);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPrayMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
