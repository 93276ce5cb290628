namespace Protocol.Messages;

/// <summary>A flash-sale purchase (155, 14).</summary>
public static partial class SecKillMallBuyItemMessage
{
    public static readonly MessageId Id = new(155, 14);

    /// <summary>The purchase's codes: bought, refused without a tip (unknown goods or activity), short of gold, at the limit, sold out, outside the goods' window.</summary>
    public const byte Bought = 0, Refused = 1, ShortOfGold = 2, AtLimit = 3, SoldOut = 4, OutOfWindow = 5;

    /// <summary>Client to server: u32 activity id, u32 goods id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint GoodsId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SecKillMallBuyItemMessage.Id;
    }

    /// <summary>Server to client: u8 code, u32 item, u32 count (both 0 on a refusal).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, uint ItemId, uint ItemNumber) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SecKillMallBuyItemMessage.Id;
    }
}
