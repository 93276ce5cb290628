namespace Protocol.Messages;

/// <summary>Buys one goods of the piece store's offer (13, 4).</summary>
public static partial class BuyPieceMessage
{
    public static readonly MessageId Id = new(13, 4);

    public const byte Valid = 1, OnlyIdInvalid = 2, BuyError = 3, MoneyLess = 4, PieceStoreError = 5, BagFull = 6, IsReseting = 7;

    /// <summary>Client to server: string the goods' unique id.</summary>
    [WireRecord]
    public sealed partial record Request(string OnlyId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyPieceMessage.Id;
    }

    /// <summary>Server to client: string the goods' unique id, u8 code.</summary>
    [WireRecord]
    public sealed partial record Response(string OnlyId, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyPieceMessage.Id;
    }
}
