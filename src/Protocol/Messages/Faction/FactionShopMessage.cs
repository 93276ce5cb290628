namespace Protocol.Messages;

/// <summary>The faction shop (26, 39): the goods list and a purchase.</summary>
public static partial class FactionShopMessage
{
    public static readonly MessageId Id = new(26, 39);

    /// <summary>Kinds of request and answer: the list, a purchase.</summary>
    public const byte GetShopData = 0, BuyGoods = 1;

    /// <summary>Purchase results.</summary>
    public const byte Succeed = 0, HelpGongLack = 1, GoodsLack = 2;

    /// <summary>Client to server: u8 the kind; only for a purchase u32 the item and u32 the units.</summary>
    [WireRecord]
    public sealed partial record Request(byte MessageType, [When("MessageType == BuyGoods")] uint ItemId = 0, [When("MessageType == BuyGoods")] uint Num = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionShopMessage.Id;
    }

    /// <summary>One goods entry: the item and how many units may still be bought.</summary>
    [WireRecord]
    public sealed partial record Goods(uint GoodsId, uint GoodsNum);

    /// <summary>Server to client: u8 the kind, u32 the own contribution; a purchase adds u8 the result, a list an i32 count and the goods.</summary>
    [WireRecord]
    public sealed partial record Response(byte MessageType, uint HelpGong, [When("MessageType == BuyGoods")] byte BuyResult, [When("MessageType != BuyGoods && MessageType == GetShopData")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Goods> ShopList) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionShopMessage.Id;
    }
}
