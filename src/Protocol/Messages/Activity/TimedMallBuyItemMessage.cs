using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A limited-time mall purchase (155, 6).</summary>
public static class TimedMallBuyItemMessage
{
    public static readonly MessageId Id = new(155, 6);

    /// <summary>The purchase's codes: bought, refused without a tip (unknown goods, outside the activity), bought before, short of gold.</summary>
    public const byte Bought = 0, Refused = 1, AlreadyBought = 2, ShortOfGold = 3;

    /// <summary>Client to server: u32 activity id, u32 goods id.</summary>
    public sealed record Request(uint ActivityId, uint GoodsId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => TimedMallBuyItemMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint32(GoodsId);
        }
    }

    /// <summary>Server to client: u8 code.</summary>
    public sealed record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => TimedMallBuyItemMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Back);
    }
}
