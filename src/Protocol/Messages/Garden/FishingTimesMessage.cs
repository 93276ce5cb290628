using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the fishing counts (64, 1).</summary>
public static class FishingTimesMessage
{
    public static readonly MessageId Id = new(64, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingTimesMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
