namespace Protocol.Messages;

/// <summary>A bag-grid purchase (4, 115).</summary>
public static partial class BuyBagGridMessage
{
    public static readonly MessageId Id = new(4, 115);

    /// <summary>Results of <see cref="Response"/>: bought; refused for want of gold; refused at the grid limit.</summary>
    public const byte Bought = 0;
    public const byte GoldShort = 1;
    public const byte LimitReached = 2;

    /// <summary>Client to server, no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyBagGridMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyBagGridMessage.Id;
    }
}
