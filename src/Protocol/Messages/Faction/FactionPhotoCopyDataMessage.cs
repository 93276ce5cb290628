using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the faction dungeon data (26, 57).</summary>
public static class FactionPhotoCopyDataMessage
{
    public static readonly MessageId Id = new(26, 57);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPhotoCopyDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
