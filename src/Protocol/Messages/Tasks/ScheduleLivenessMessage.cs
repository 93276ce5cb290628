namespace Protocol.Messages;

/// <summary>The schedule's liveness: the client's total and the server's value (20, 16).</summary>
public static partial class ScheduleLivenessMessage
{
    public static readonly MessageId Id = new(20, 16);

    /// <summary>Client to server: u32 the liveness total the client worked out.</summary>
    [WireRecord]
    public sealed partial record Request(uint PlayerLiveness) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleLivenessMessage.Id;
    }

    /// <summary>Server to client: u16 unused, u32 the player's liveness.</summary>
    [WireRecord]
    public sealed partial record Response(ushort Unused, uint PlayerLiveness) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleLivenessMessage.Id;
    }
}
