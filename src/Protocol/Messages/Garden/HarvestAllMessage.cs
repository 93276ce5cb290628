namespace Protocol.Messages;

/// <summary>Harvests every ripe pot of a garden (24, 6).</summary>
public static partial class HarvestAllMessage
{
    public static readonly MessageId Id = new(24, 6);

    /// <summary>Client to server: u8 garden type.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HarvestAllMessage.Id;
    }

    /// <summary>Server to client: u8 garden type, u8 success, u32 count of u32 cleared pots, u32 count of (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, byte Success, ValueList<uint> Pots, ValueList<GardenItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HarvestAllMessage.Id;
    }
}
