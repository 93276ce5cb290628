namespace Protocol.Messages;

/// <summary>Asks for the news and strength shop data (17, 1).</summary>
public static partial class NewsAndStrengMessage
{
    public static readonly MessageId Id = new(17, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => NewsAndStrengMessage.Id;
    }

    /// <summary>Server to client: the normal list (new items, materials, privileges and the daily goods), an i32 count (none when 0 or less), then the goods.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ShopGoods> Goods) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => NewsAndStrengMessage.Id;
    }
}
