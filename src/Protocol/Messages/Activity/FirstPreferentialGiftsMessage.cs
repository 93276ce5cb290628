using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The first preferential-gift offer (77, 22).</summary>
public static class FirstPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 22);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FirstPreferentialGiftsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
