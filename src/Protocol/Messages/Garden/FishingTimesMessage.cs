namespace Protocol.Messages;

/// <summary>Asks for the fishing tries left (64, 1).</summary>
public static partial class FishingTimesMessage
{
    public static readonly MessageId Id = new(64, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingTimesMessage.Id;
    }

    /// <summary>Server to client: u32 tries left.</summary>
    [WireRecord]
    public sealed partial record Response(uint RemainTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingTimesMessage.Id;
    }
}
