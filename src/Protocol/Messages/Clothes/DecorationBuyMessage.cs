namespace Protocol.Messages;

/// <summary>Buying the chosen decorations (6, 7): the chosen ids, owned ones included.</summary>
public static partial class DecorationBuyMessage
{
    public static readonly MessageId Id = new(6, 7);

    public const byte Valid = 1, InvalidId = 2, SaveError = 3, AddItemError = 4, MoneyNotEnough = 5, SameDecorationList = 6;

    /// <summary>Client to server: an i32 count, then each id as u32.</summary>
    [WireRecord]
    public sealed partial record Request(ValueList<uint> Ids) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DecorationBuyMessage.Id;
    }

    /// <summary>
    /// Server to client: the return code; for <see cref="MoneyNotEnough"/> the lacking money type follows,
    /// for <see cref="Valid"/> an i32 count and the worn ids after the purchase.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, [When("ReturnCode == MoneyNotEnough")] uint LessMoneyType, [When("ReturnCode == Valid")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> Worn) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DecorationBuyMessage.Id;

        public static Response Refused(byte code) => new(code, 0, ValueList<uint>.Empty);
    }
}
