namespace Protocol.Messages;

/// <summary>The arena cool-down (32, 2): start (2), refresh (3), end (4) or a paid speed-up (5).</summary>
public static partial class ArenaCoolingMessage
{
    public static readonly MessageId Id = new(32, 2);

    public const byte Start = 2, Refresh = 3, End = 4, SpeedUp = 5;

    /// <summary>Client to server: u8 type; for a speed-up (5) then u32 money id, u32 money count.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, [When("Type == SpeedUp")] uint MoneyId = 0, [When("Type == SpeedUp")] uint MoneyCount = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaCoolingMessage.Id;
    }

    /// <summary>Server to client: u8 type, u8 operable (non-zero true); when operable and the type is 2 to 5, i64 end time (ticks and kind).</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, bool Operable, [When("Operable && Type is >= Start and <= SpeedUp")] long EndTime = 0) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ArenaCoolingMessage.Id;

        /// <summary>The reply carries an end time.</summary>
        public bool HasEndTime => Operable && Type is >= Start and <= SpeedUp;
    }
}
