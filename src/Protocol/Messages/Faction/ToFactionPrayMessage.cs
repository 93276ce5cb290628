namespace Protocol.Messages;

/// <summary>One prayer at the faction censer (26, 44).</summary>
public static partial class ToFactionPrayMessage
{
    public static readonly MessageId Id = new(26, 44);

    /// <summary>Results: silver short, ingots short, none left today, prayed.</summary>
    public const byte GoldInsufficient = 1, IngotInsufficient = 2, TodayNumInsufficient = 3, ToPrayWin = 4;

    /// <summary>Client to server: u32 the incense.</summary>
    [WireRecord]
    public sealed partial record Request(uint IncenseId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ToFactionPrayMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ToFactionPrayMessage.Id;
    }
}
