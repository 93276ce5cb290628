namespace Protocol.Messages;

/// <summary>Asks for the weekly shop data (17, 2).</summary>
public static partial class WeeklyMessage
{
    public static readonly MessageId Id = new(17, 2);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WeeklyMessage.Id;
    }

    /// <summary>Server to client: the weekly list, an i32 count (none when 0 or less), then the goods.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ShopGoods> Goods) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WeeklyMessage.Id;
    }
}
