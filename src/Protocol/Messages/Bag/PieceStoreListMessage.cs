namespace Protocol.Messages;

/// <summary>The piece store's offer (13, 1): the goods now on sale, after a refresh of some kind.</summary>
public static partial class PieceStoreListMessage
{
    public static readonly MessageId Id = new(13, 1);

    public const byte Valid = 1, RefreshError = 2, ItemTableError = 3, MoneyLess = 4, ItemLess = 5;
    public const byte RefreshNone = 0, RefreshAuto = 1, RefreshHand = 2;

    /// <summary>Client to server: no fields (no screen sends it).</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PieceStoreListMessage.Id;
    }

    /// <summary>One goods: string unique id, u32 store row, u8 cycle, u32 count given, u32 price, u8 bought (non-zero).</summary>
    [WireRecord]
    public sealed partial record Goods(string OnlyId, uint ExchangeId, byte ExchangeCycle, uint PieceNum, uint Price, bool HadExchange)
    {
        /// <summary>An empty unique id and five fixed fields: the least a goods takes.</summary>
        public const int MinBytes = 4 + 4 + 1 + 4 + 4 + 1;
    }

    /// <summary>Server to client: u8 code; only for <see cref="Valid"/>: u8 refresh type, i32 count, the goods.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, [When("ReturnCode == Valid")] byte RefreshType = 0,
        [When("ReturnCode == Valid")] ValueList<Goods> Pieces = null!) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PieceStoreListMessage.Id;

        /// <summary>The goods (none when the answer was built without them).</summary>
        public ValueList<Goods> Pieces { get; init; } = Pieces ?? ValueList<Goods>.Empty;
    }
}
