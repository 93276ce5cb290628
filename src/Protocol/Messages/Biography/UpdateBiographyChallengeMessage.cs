using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A challenge update request of the biographies (20, 111).</summary>
public static class UpdateBiographyChallengeMessage
{
    public static readonly MessageId Id = new(20, 111);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateBiographyChallengeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
