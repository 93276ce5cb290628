namespace Protocol.Messages;

/// <summary>Asks for the chat bubbles: owned, to buy and of activities (23, 11): no fields.</summary>
public static partial class AllBubbleMessage
{
    public static readonly MessageId Id = new(23, 11);

    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AllBubbleMessage.Id;
    }
}
