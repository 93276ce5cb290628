namespace Protocol.Messages;

/// <summary>Waters every thirsty pot of a garden (24, 8).</summary>
public static partial class WaterAllMessage
{
    public static readonly MessageId Id = new(24, 8);

    /// <summary>Client to server: u8 garden type.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WaterAllMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u8 success, u32 count of u32 watered pots, u32 fertiliser gained, u8 the player's own watering.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, byte Success, ValueList<uint> Pots, uint Fertilizer, bool IsSelf) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WaterAllMessage.Id;
    }
}
