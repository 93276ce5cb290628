namespace Protocol.Messages;

/// <summary>Opens an order for a pay goods (21, 6).</summary>
public static partial class PayMoneyMessage
{
    public static readonly MessageId Id = new(21, 6);

    /// <summary>Client to server: the pay goods' id.</summary>
    [WireRecord]
    public sealed partial record Request(uint PayId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PayMoneyMessage.Id;
    }

    /// <summary>Server to client: the pay goods, the price charged and whether the purchase may go ahead.</summary>
    [WireRecord]
    public sealed partial record Response(uint PayId, uint Price, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PayMoneyMessage.Id;
    }
}
