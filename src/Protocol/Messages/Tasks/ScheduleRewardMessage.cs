namespace Protocol.Messages;

/// <summary>A schedule entry's reward claimed (20, 21).</summary>
public static partial class ScheduleRewardMessage
{
    public static readonly MessageId Id = new(20, 21);

    /// <summary>Result codes: 2 granted, 1 refused.</summary>
    public const byte Granted = 2, Refused = 1;

    /// <summary>One item granted and its count.</summary>
    [WireRecord]
    public readonly partial record struct Item(uint ItemId, uint Count);

    /// <summary>Client to server: u32 the schedule quest.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleRewardMessage.Id;
    }

    /// <summary>Server to client: u8 result, u32 quest, i32 count (none below 1), then per item u32 id, u32 count.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, uint TaskId, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Item> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleRewardMessage.Id;
    }
}
