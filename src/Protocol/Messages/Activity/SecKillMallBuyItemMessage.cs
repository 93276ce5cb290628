using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A flash-sale purchase (155, 14).</summary>
public static class SecKillMallBuyItemMessage
{
    public static readonly MessageId Id = new(155, 14);

    /// <summary>The purchase's codes: bought, refused without a tip (unknown goods or activity), short of gold, at the limit, sold out, outside the goods' window.</summary>
    public const byte Bought = 0, Refused = 1, ShortOfGold = 2, AtLimit = 3, SoldOut = 4, OutOfWindow = 5;

    /// <summary>Client to server: u32 activity id, u32 goods id.</summary>
    public sealed record Request(uint ActivityId, uint GoodsId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SecKillMallBuyItemMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint32(GoodsId);
        }
    }

    /// <summary>Server to client: u8 code, u32 item, u32 count (both 0 on a refusal).</summary>
    public sealed record Response(byte Back, uint ItemId, uint ItemNumber) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SecKillMallBuyItemMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            writer.WriteUint32(ItemId);
            writer.WriteUint32(ItemNumber);
        }
    }
}
