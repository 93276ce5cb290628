using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One goods of a mall list: the mall row's id and how many the role may still buy.</summary>
[WireRecord]
public sealed partial record ShopGoods(uint GoodsId, uint Remaining)
{
}
