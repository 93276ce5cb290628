using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The faction shop (26, 39): the goods list and a purchase.</summary>
public static class FactionShopMessage
{
    public static readonly MessageId Id = new(26, 39);

    /// <summary>Kinds of request and answer: the list, a purchase.</summary>
    public const byte GetShopData = 0, BuyGoods = 1;

    /// <summary>Purchase results.</summary>
    public const byte Succeed = 0, HelpGongLack = 1, GoodsLack = 2;

    /// <summary>Client to server: u8 the kind; only for a purchase u32 the item and u32 the units.</summary>
    public sealed record Request(byte MessageType, uint ItemId = 0, uint Num = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionShopMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            return type == BuyGoods ? new Request(type, r.ReadUint32(), r.ReadUint32()) : new Request(type);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(MessageType);
            if (MessageType != BuyGoods) return;
            w.WriteUint32(ItemId);
            w.WriteUint32(Num);
        }
    }

    /// <summary>One goods entry: the item and how many units may still be bought.</summary>
    public sealed record Goods(uint GoodsId, uint GoodsNum);

    /// <summary>Server to client: u8 the kind, u32 the own contribution; a purchase adds u8 the result, a list an i32 count and the goods.</summary>
    public sealed record Response(byte MessageType, uint HelpGong, byte BuyResult, ValueList<Goods> ShopList) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionShopMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            uint gong = r.ReadUint32();
            byte result = 0;
            var list = new List<Goods>();
            if (type == BuyGoods) result = r.ReadUint8();
            else if (type == GetShopData)
            {
                int count = r.ReadInt32();
                for (int i = 0; i < count; i++) list.Add(new Goods(r.ReadUint32(), r.ReadUint32()));
            }
            return new Response(type, gong, result, new ValueList<Goods>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(MessageType);
            w.WriteUint32(HelpGong);
            if (MessageType == BuyGoods) w.WriteUint8(BuyResult);
            else if (MessageType == GetShopData)
            {
                w.WriteInt32(ShopList.Count);
                foreach (var g in ShopList)
                {
                    w.WriteUint32(g.GoodsId);
                    w.WriteUint32(g.GoodsNum);
                }
            }
        }
    }
}
