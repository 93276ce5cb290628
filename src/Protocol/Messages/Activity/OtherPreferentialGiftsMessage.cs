using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The daily preferential-gift offer (77, 23).</summary>
public static class OtherPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 23);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OtherPreferentialGiftsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
