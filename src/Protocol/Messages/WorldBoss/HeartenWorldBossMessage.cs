namespace Protocol.Messages;

/// <summary>Buying the next morale level against the world boss (56, 2).</summary>
public static partial class HeartenWorldBossMessage
{
    public static readonly MessageId Id = new(56, 2);

    /// <summary>Result codes of the answer.</summary>
    public const byte Bought = 0, MoneyShort = 1, Highest = 2, Over = 3;

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HeartenWorldBossMessage.Id;
    }

    /// <summary>Server to client: u8 result, u32 the morale level after it.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, uint Level) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HeartenWorldBossMessage.Id;
    }
}
