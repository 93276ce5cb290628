namespace Protocol.Messages;

/// <summary>Buys more appointments with gold (45, 12).</summary>
public static partial class AddAppointTimesByGoldMessage
{
    public static readonly MessageId Id = new(45, 12);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AddAppointTimesByGoldMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AddAppointTimesByGoldMessage.Id;
    }
}
