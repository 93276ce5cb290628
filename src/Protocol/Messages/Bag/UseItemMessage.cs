namespace Protocol.Messages;

/// <summary>An item use (4, 77): some of one stack.</summary>
public static partial class UseItemMessage
{
    public static readonly MessageId Id = new(4, 77);

    /// <summary>Client to server: string unique id, u32 count.</summary>
    [WireRecord]
    public sealed partial record Request(string OnlyId, uint Count) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseItemMessage.Id;
    }

    /// <summary>Server to client: what it gave, as the item-use reply.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<ItemGain> Gains) : GainsReply(Gains), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseItemMessage.Id;
    }
}
