using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A gift-pack opening with a chosen reward (4, 88).</summary>
public static class UseGiftMessage
{
    public static readonly MessageId Id = new(4, 88);

    /// <summary>Client to server: string unique id, u32 count, u32 the chosen reward's item id.</summary>
    public sealed record Request(string OnlyId, uint Count, uint ItemId) : StackItemRequest(OnlyId, Count, ItemId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseGiftMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadUint32(), reader.ReadUint32());
    }

    /// <summary>Server to client: what it gave, as the item-use reply.</summary>
    public sealed record Response(IReadOnlyList<ItemGain> Gains) : GainsReply(Gains), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseGiftMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(ItemGains.Read(reader));
    }
}
