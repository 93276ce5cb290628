namespace Protocol.Messages;

/// <summary>A gift-pack opening with a chosen reward (4, 88).</summary>
public static partial class UseGiftMessage
{
    public static readonly MessageId Id = new(4, 88);

    /// <summary>Client to server: string unique id, u32 count, u32 the chosen reward's item id.</summary>
    [WireRecord]
    public sealed partial record Request(string OnlyId, uint Count, uint ItemId) : StackItemRequest(OnlyId, Count, ItemId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseGiftMessage.Id;
    }

    /// <summary>Server to client: what it gave, as the item-use reply.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<ItemGain> Gains) : GainsReply(Gains), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseGiftMessage.Id;
    }
}
