using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buys extra arena challenges (32, 3); the new counts come back as (32, 1).</summary>
public static class ArenaPlusFrequencyMessage
{
    public static readonly MessageId Id = new(32, 3);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaPlusFrequencyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
