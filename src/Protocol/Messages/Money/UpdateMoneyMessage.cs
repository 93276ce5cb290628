namespace Protocol.Messages;

/// <summary>The money request and push (7, 1): amounts of money items.</summary>
public static partial class UpdateMoneyMessage
{
    public static readonly MessageId Id = new(7, 1);

    /// <summary>One money item and the amount held.</summary>
    [WireRecord]
    public readonly partial record struct Amount(uint MoneyType, uint Number);

    /// <summary>Client to server: u8 all (1) or one (0), then for one its money type as u8.</summary>
    [WireRecord]
    public sealed partial record Request(bool All, [When("!All")] byte MoneyType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateMoneyMessage.Id;
    }

    /// <summary>Server to client: i32 n, then n × (u32 money item id, u32 amount).</summary>
    [WireRecord]
    public sealed partial record Push([Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<Amount> Amounts) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateMoneyMessage.Id;

        public bool Equals(Push? other) => other != null && ListEquality.Same(Amounts, other.Amounts);

        public override int GetHashCode() => ListEquality.Hash(Amounts);
    }
}
