using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A piece sale (4, 90): some of one stack of pieces.</summary>
public static class SellPiecesMessage
{
    public static readonly MessageId Id = new(4, 90);

    /// <summary>Client to server: string unique id, u32 count, u32 the stack's item id.</summary>
    public sealed record Request(string OnlyId, uint Count, uint ItemId) : StackItemRequest(OnlyId, Count, ItemId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SellPiecesMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadUint32(), reader.ReadUint32());
    }

    /// <summary>Server to client: what it gave, as the item-use reply.</summary>
    public sealed record Response(IReadOnlyList<ItemGain> Gains) : GainsReply(Gains), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SellPiecesMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(ItemGains.Read(reader));
    }
}
