namespace Protocol.Messages;

/// <summary>The role's own faction (26, 27): asked by the main hall, also pushed unasked.</summary>
public static partial class FactionDataMessage
{
    public static readonly MessageId Id = new(26, 27);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionDataMessage.Id;
    }

    /// <summary>One building: its type (1 meeting hall, 2 shop, 3 dungeon, 4 task hall), level and contribution.</summary>
    [WireRecord]
    public sealed partial record Building(uint TypeId, uint Level, uint CurExe);

    /// <summary>Server to client: u64 faction id, the name, i64 join ticks, u32 post, an i32 count, then the buildings.</summary>
    [WireRecord]
    public sealed partial record Response(ulong FactionId, string Name, long JoinTicks, uint PostId, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Building> Buildings) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionDataMessage.Id;
    }
}
