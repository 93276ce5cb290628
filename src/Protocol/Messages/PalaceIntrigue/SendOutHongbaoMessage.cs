namespace Protocol.Messages;

/// <summary>Hands a red envelope out (28, 22); the result comes as <see cref="SendOutHongbaoResultMessage"/>.</summary>
public static partial class SendOutHongbaoMessage
{
    public static readonly MessageId Id = new(28, 22);

    /// <summary>The source of an envelope bought with real money; only it carries the purchase id.</summary>
    public const byte Recharge = 2;

    /// <summary>Client to server: u32 row, u8 world, u8 faction, u8 source, s purchase id (source 2 only).</summary>
    [WireRecord]
    public sealed partial record Request(uint HongbaoId, bool ToWorld, bool ToFaction, byte Source, [When("Source == Recharge")] string PurchaseId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SendOutHongbaoMessage.Id;
    }
}

/// <summary>The hand-out's result (28, 23): u8 result; with 1 the hand-out time, a second i64 and the envelope.</summary>
public static partial class SendOutHongbaoResultMessage
{
    public static readonly MessageId Id = new(28, 23);

    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == Succ")] long HandOutTicks, [When("Result == Succ")] long Spare, [When("Result == Succ")] RedEnvelopeRecord? Envelope) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => SendOutHongbaoResultMessage.Id;
    }
}
