using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A gift-pack opening with a chosen reward (4, 88).</summary>
public static class UseGiftMessage
{
    public static readonly MessageId Id = new(4, 88);

    /// <summary>Client to server: string unique id, u32 count, u32 the chosen reward's item id.</summary>
    public sealed record Request(string OnlyId, uint Count, uint ItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseGiftMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteString(OnlyId);
            writer.WriteUint32(Count);
            writer.WriteUint32(ItemId);
        }
    }

    /// <summary>Server to client: what the packs gave, as the item-use reply.</summary>
    public sealed record Response(IReadOnlyList<ItemGain> Gains) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseGiftMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(ItemGains.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => ItemGains.Write(writer, Gains);

        public bool Equals(Response? other) => other != null && ListEquality.Same(Gains, other.Gains);

        public override int GetHashCode() => ListEquality.Hash(Gains);
    }
}
