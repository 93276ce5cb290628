using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The login offer of the preferential gifts (77, 26).</summary>
public static class PreferentialGiftsLoginOpenMessage
{
    public static readonly MessageId Id = new(77, 26);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PreferentialGiftsLoginOpenMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
