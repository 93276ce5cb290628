namespace Protocol.Messages;

/// <summary>The check before a card draw (11, 1); a passed check is followed by the draw's result (11, 2).</summary>
public static partial class BeforeDrawCardMessage
{
    public static readonly MessageId Id = new(11, 1);

    public const byte Valid = 1, MoneyLess = 2, NormalItemLess = 3, GoldItemLess = 4, CardTypeTableError = 5, DrawCardCountLess = 6;

    /// <summary>Client to server: u8 draw type, u8 pay with money, u8 ask before buying.</summary>
    [WireRecord]
    public sealed partial record Request(byte DrawCardType, bool IsBuyMoney, bool IsNeedPopUp) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BeforeDrawCardMessage.Id;
    }

    /// <summary>Server to client: u8 code, u8 draw type, u8 paid with money, u8 ask before buying, u32 draw count.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, byte DrawCardType, bool IsBuyMoney, bool IsNeedPopUp, uint DrawCount) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BeforeDrawCardMessage.Id;
    }
}
