using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>An item compose (4, 205): one product, or as many as the materials allow.</summary>
public static class ComposeItemMessage
{
    public static readonly MessageId Id = new(4, 205);

    /// <summary>Client to server: u8 all (1 or 0), u32 the product's item id.</summary>
    public sealed record Request(bool All, uint ItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ComposeItemMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8() != 0, reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(All ? (byte)1 : (byte)0);
            writer.WriteUint32(ItemId);
        }
    }

    /// <summary>Server to client: u8 success (non-zero is true), u32 the product, u32 how many were made.</summary>
    public sealed record Response(bool Back, uint ItemId, uint Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ComposeItemMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8() != 0, reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back ? (byte)1 : (byte)0);
            writer.WriteUint32(ItemId);
            writer.WriteUint32(Number);
        }
    }
}
