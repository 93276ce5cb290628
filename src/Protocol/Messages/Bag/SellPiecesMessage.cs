using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A piece sale (4, 90): some of one stack of pieces.</summary>
public static class SellPiecesMessage
{
    public static readonly MessageId Id = new(4, 90);

    /// <summary>Client to server: string unique id, u32 count, u32 the stack's item id.</summary>
    public sealed record Request(string OnlyId, uint Count, uint ItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SellPiecesMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteString(OnlyId);
            writer.WriteUint32(Count);
            writer.WriteUint32(ItemId);
        }
    }

    /// <summary>Server to client: what the sale gave, as the item-use reply.</summary>
    public sealed record Response(IReadOnlyList<ItemGain> Gains) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SellPiecesMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(ItemGains.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => ItemGains.Write(writer, Gains);

        public bool Equals(Response? other) => other != null && ListEquality.Same(Gains, other.Gains);

        public override int GetHashCode() => ListEquality.Hash(Gains);
    }
}
