namespace Protocol.Messages;

/// <summary>The two item-trigger replies of module 101: gaining (131) and consuming (132) an item.</summary>
public static partial class ItemTriggerMessage
{
    public static readonly MessageId GetId = new(101, 131);
    public static readonly MessageId ConsumeId = new(101, 132);

    /// <summary>Server to client (101, 131): u32, then i32.</summary>
    [WireRecord]
    public sealed partial record Get(uint Item, int Amount) : IMessageBody<Get>
    {
        static MessageId IMessageBody<Get>.Id => GetId;
    }

    /// <summary>Server to client (101, 132): u32, then i32.</summary>
    [WireRecord]
    public sealed partial record Consume(uint Item, int Amount) : IMessageBody<Consume>
    {
        static MessageId IMessageBody<Consume>.Id => ConsumeId;
    }
}
