namespace Protocol.Messages;

/// <summary>The online-time report (101, 255).</summary>
public static partial class OnlineTimeMessage
{
    public static readonly MessageId Id = new(101, 255);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OnlineTimeMessage.Id;
    }

    /// <summary>Server to client: u32 minutes added (wrapping) to the online counter. A value: reading it makes nothing.</summary>
    [WireRecord]
    public readonly partial record struct Response(uint Minutes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OnlineTimeMessage.Id;
    }
}
