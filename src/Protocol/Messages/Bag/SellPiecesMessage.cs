namespace Protocol.Messages;

/// <summary>A piece sale (4, 90): some of one stack of pieces.</summary>
public static partial class SellPiecesMessage
{
    public static readonly MessageId Id = new(4, 90);

    /// <summary>Client to server: string unique id, u32 count, u32 the stack's item id.</summary>
    [WireRecord]
    public sealed partial record Request(string OnlyId, uint Count, uint ItemId) : StackItemRequest(OnlyId, Count, ItemId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SellPiecesMessage.Id;
    }

    /// <summary>Server to client: what it gave, as the item-use reply.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<ItemGain> Gains) : GainsReply(Gains), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SellPiecesMessage.Id;
    }
}
