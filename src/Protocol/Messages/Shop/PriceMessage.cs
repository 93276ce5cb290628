using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buys goods of the mall (17, 3).</summary>
public static class PriceMessage
{
    public static readonly MessageId Id = new(17, 3);

    /// <summary>Client to server: the mall row's id and the count in units.</summary>
    public sealed record Request(uint GoodsId, uint Count) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PriceMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(GoodsId);
            w.WriteUint32(Count);
        }
    }

    /// <summary>Server to client: the goods, its remaining count (new only on num 1) and the result.</summary>
    public sealed record Response(uint Id, uint CanBuyNum, byte Num) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PriceMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Id);
            w.WriteUint32(CanBuyNum);
            w.WriteUint8(Num);
        }
    }
}
