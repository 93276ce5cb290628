namespace Protocol.Messages;

/// <summary>The appointment counts (45, 8).</summary>
public static partial class UpdateAppointTimesMessage
{
    public static readonly MessageId Id = new(45, 8);

    /// <summary>Client to server: u8 the change asked.</summary>
    [WireRecord]
    public sealed partial record Request(byte AppointTimesChange) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateAppointTimesMessage.Id;
    }

    /// <summary>Server to client: u32 appointments left, u32 refreshes made, u32 the player's most appointments.</summary>
    [WireRecord]
    public sealed partial record Response(uint RemainTimes, uint HaveRefreshTimes, uint MaxTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateAppointTimesMessage.Id;
    }
}
