namespace Protocol.Messages;

/// <summary>Buys goods of the mall (17, 3).</summary>
public static partial class PriceMessage
{
    public static readonly MessageId Id = new(17, 3);

    /// <summary>Client to server: the mall row's id and the count in units.</summary>
    [WireRecord]
    public sealed partial record Request(uint GoodsId, uint Count) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PriceMessage.Id;
    }

    /// <summary>Server to client: the goods, its remaining count (new only on num 1) and the result.</summary>
    [WireRecord]
    public sealed partial record Response(uint Id, uint CanBuyNum, byte Num) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PriceMessage.Id;
    }
}
