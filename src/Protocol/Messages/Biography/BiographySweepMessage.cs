using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Sweeping a biography level once or ten times (20, 314).</summary>
public static partial class BiographySweepMessage
{
    public static readonly MessageId Id = new(20, 314);

    /// <summary>One swept item and its amount.</summary>
    [WireRecord]
    public readonly partial record struct Item(uint ItemId, uint Amount);

    /// <summary>Client to server: u32 biography, u32 level, u8 sweep type (1 once, 2 ten times).</summary>
    [WireRecord]
    public sealed partial record Request(uint BiographyId, uint LevelId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographySweepMessage.Id;
    }

    /// <summary>Server to client: u8 result (0 is success); only on success i32 count (none below 1) and per item u32 id, u32 amount.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, [When("Back == 0")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Item> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographySweepMessage.Id;
    }
}
