namespace Protocol.Messages;

/// <summary>A limited-time mall purchase (155, 6).</summary>
public static partial class TimedMallBuyItemMessage
{
    public static readonly MessageId Id = new(155, 6);

    /// <summary>The purchase's codes: bought, refused without a tip (unknown goods, outside the activity), bought before, short of gold.</summary>
    public const byte Bought = 0, Refused = 1, AlreadyBought = 2, ShortOfGold = 3;

    /// <summary>Client to server: u32 activity id, u32 goods id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint GoodsId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => TimedMallBuyItemMessage.Id;
    }

    /// <summary>Server to client: u8 code.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => TimedMallBuyItemMessage.Id;
    }
}
