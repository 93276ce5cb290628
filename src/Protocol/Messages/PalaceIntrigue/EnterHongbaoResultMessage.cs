namespace Protocol.Messages;

/// <summary>The answer to entering an envelope's grab screen (28, 27): u8 result, two strings; with 1 the envelope and nine shares.</summary>
public static partial class EnterHongbaoResultMessage
{
    public static readonly MessageId Id = new(28, 27);

    [WireRecord]
    public sealed partial record Response(byte Result, string First, string Second, [When("Result == Succ")] RedEnvelopeRecord? Envelope,
        [When("Result == Succ"), CountIn("RedEnvelopeShare.Count")] ValueList<RedEnvelopeShare> Shares) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => EnterHongbaoResultMessage.Id;
    }
}
