using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the chat bubbles: owned, to buy and of activities (23, 11): no fields.</summary>
public static class AllBubbleMessage
{
    public static readonly MessageId Id = new(23, 11);

    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AllBubbleMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
