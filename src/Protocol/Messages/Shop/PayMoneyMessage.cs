using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Opens an order for a pay goods (21, 6).</summary>
public static class PayMoneyMessage
{
    public static readonly MessageId Id = new(21, 6);

    /// <summary>Client to server: the pay goods' id.</summary>
    public sealed record Request(uint PayId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PayMoneyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(PayId);
    }

    /// <summary>Server to client: the pay goods, the price charged and whether the purchase may go ahead.</summary>
    public sealed record Response(uint PayId, uint Price, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PayMoneyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(PayId);
            w.WriteUint32(Price);
            w.WriteUint8(Back);
        }
    }
}
