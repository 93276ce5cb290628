namespace Protocol.Messages;

/// <summary>Asks whether a refresh of the appointment list can be paid (45, 7).</summary>
public static partial class RoleRefreshNumMessage
{
    public static readonly MessageId Id = new(45, 7);

    /// <summary>Values of <see cref="Response.CostResult"/>.</summary>
    public const byte Fail = 0, Success = 1;

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RoleRefreshNumMessage.Id;
    }

    /// <summary>Server to client: u32 the refresh count, then u8 whether it can be paid.</summary>
    [WireRecord]
    public sealed partial record Response(uint HaveRefresh, byte CostResult) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RoleRefreshNumMessage.Id;
    }
}
