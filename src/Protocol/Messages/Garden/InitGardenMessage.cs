namespace Protocol.Messages;

/// <summary>A whole garden (24, 1): asked for by type, answered with its nine pots.</summary>
public static partial class InitGardenMessage
{
    public static readonly MessageId Id = new(24, 1);

    /// <summary>The pots of a garden.</summary>
    public const int PotCount = 9;

    /// <summary>Client to server: u8 garden type, u8 answer wanted (1) or only a ripeness notice (0).</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, byte IsReturnClient) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InitGardenMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, then exactly nine pots with no count before them.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, [CountIn("PotCount")] ValueList<GardenPot> Pots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitGardenMessage.Id;
    }
}
