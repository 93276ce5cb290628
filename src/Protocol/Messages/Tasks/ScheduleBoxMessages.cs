namespace Protocol.Messages;

/// <summary>A liveness box opened, and the boxes opened today (20, 17).</summary>
public static partial class ScheduleOpenBoxMessage
{
    public static readonly MessageId Id = new(20, 17);

    /// <summary>Client to server: u32 the box's id.</summary>
    [WireRecord]
    public sealed partial record Request(uint BoxId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleOpenBoxMessage.Id;
    }

    /// <summary>Server to client: i32 count (none below 1), then u32 per box opened today.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> BoxIds) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleOpenBoxMessage.Id;
    }
}

/// <summary>Asks for the boxes opened today (20, 18); the answer is (20, 17).</summary>
public static partial class ScheduleBoxStateMessage
{
    public static readonly MessageId Id = new(20, 18);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleBoxStateMessage.Id;
    }
}
