namespace Protocol.Messages;

/// <summary>A card draw's result (11, 2): the draw-table rows that gave new cards, owned cards (turned into pieces) and pieces or items.</summary>
public static partial class DrawCardMessage
{
    public static readonly MessageId Id = new(11, 2);

    public const byte Valid = 1, SpendError = 2, ServantAddError = 5, BagFull = 11;
    public const byte Normal = 1, OneGold = 2, TenGold = 3;
    public const byte NoFirstDraw = 0, FirstNormalDraw = 1, FirstOneGoldDraw = 2;

    /// <summary>Client to server: u8 flag, u8 draw type (no screen sends it).</summary>
    [WireRecord]
    public sealed partial record Request(bool WhichDraw, byte DrawCardType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DrawCardMessage.Id;
    }

    /// <summary>
    /// Server to client: u8 first-draw mark, u8 code; only for <see cref="Valid"/>: u8 paid with
    /// money, u8 draw type, u32 draw count, i32 results, i32 new, i32 old, i32 pieces, the three
    /// lists of u32 row ids (their counts came first), u32 reward count.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(byte FirstDrawType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DrawCardMessage.Id;

        [When("ReturnCode == Valid")]
        public bool IsBuyMoney { get; init; }
        [When("ReturnCode == Valid")]
        public byte DrawCardType { get; init; }
        [When("ReturnCode == Valid")]
        public uint DrawCount { get; init; }
        [When("ReturnCode == Valid")]
        public int ItemNum { get; init; }
        [When("ReturnCode == Valid"), Count(WireType.I32, NegativeIsEmpty = true, After = nameof(ItemNum))]
        public ValueList<uint> NewTableId { get; init; } = ValueList<uint>.Empty;
        [When("ReturnCode == Valid"), Count(WireType.I32, NegativeIsEmpty = true, After = nameof(ItemNum))]
        public ValueList<uint> OldTableId { get; init; } = ValueList<uint>.Empty;
        [When("ReturnCode == Valid"), Count(WireType.I32, NegativeIsEmpty = true, After = nameof(ItemNum))]
        public ValueList<uint> PieceTableId { get; init; } = ValueList<uint>.Empty;
        [When("ReturnCode == Valid")]
        public uint RewardNum { get; init; }
    }
}
