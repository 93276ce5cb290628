namespace Protocol.Messages;

/// <summary>The faction's staff tasks (26, 200).</summary>
public static partial class FactionStaffTaskMessage
{
    public static readonly MessageId Id = new(26, 200);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionStaffTaskMessage.Id;
    }

    /// <summary>A reward of a task: the item and its count.</summary>
    [WireRecord]
    public sealed partial record Reward(uint ItemId, uint Count);

    /// <summary>One task: its id, the item it wants, how many in all and so far, its text, whether the role took part, its rewards.</summary>
    [WireRecord]
    public sealed partial record StaffTask(uint TaskId, uint ItemId, uint MaxNumber, uint CurrentNumber, string Content, bool IsParticipant, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Reward> Rewards);

    /// <summary>Server to client: an i32 count, then per task u32 id, item, needed, handed in, its text, u8 taken part, an i32 count of rewards (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<StaffTask> Tasks) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionStaffTaskMessage.Id;
    }
}
