namespace Protocol.Messages;

/// <summary>Starts an appointment task with the servants placed on its slots (45, 2).</summary>
public static partial class StartAppointTaskMessage
{
    public static readonly MessageId Id = new(45, 2);

    /// <summary>The state that carries the appointed servants in the answer.</summary>
    public const byte StopTask = 1;

    /// <summary>Client to server: u32 the task, an i32 count, then (slot u32, servant id u32) pairs.</summary>
    [WireRecord]
    public sealed partial record Request(uint TaskNum, ValueList<AppointSlot> Servants) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartAppointTaskMessage.Id;
    }

    /// <summary>What follows the task number when the task is on the list: the new state (u8); for
    /// <see cref="StopTask"/> a u8 count and the (slot, id) pairs; then the appointment times left (u32).</summary>
    [WireRecord]
    public sealed partial record Outcome(byte State, [When("State == StopTask"), Count(WireType.U8)] ValueList<AppointSlot> Servants, uint AppointTimes);

    /// <summary>Server to client: u32 the task, then the <see cref="Outcome"/> only for a task on the list
    /// (a bare task number answers a task that is not).</summary>
    [WireRecord]
    public sealed partial record Response(uint TaskNum, [Trailing] Outcome? Known) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartAppointTaskMessage.Id;
    }
}
