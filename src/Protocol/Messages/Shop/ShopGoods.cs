using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One goods of a mall list: the mall row's id and how many the role may still buy.</summary>
[WireRecord]
public sealed partial record ShopGoods(uint GoodsId, uint Remaining)
{
    /// <summary>An i32 count, then the goods.</summary>
    public static ValueList<ShopGoods> ReadList(AbstractBinaryMsgReader r)
    {
        int count = r.ReadInt32();
        var list = new List<ShopGoods>(Math.Clamp(count, 0, 256));
        for (int i = 0; i < count; i++) list.Add(new ShopGoods(r.ReadUint32(), r.ReadUint32()));
        return new ValueList<ShopGoods>(list);
    }

    public static void WriteList(AbstractBinaryMsgWriter w, IReadOnlyList<ShopGoods> goods)
    {
        w.WriteInt32(goods.Count);
        foreach (var g in goods)
        {
            w.WriteUint32(g.GoodsId);
            w.WriteUint32(g.Remaining);
        }
    }
}
