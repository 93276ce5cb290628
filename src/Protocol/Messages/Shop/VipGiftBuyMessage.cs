using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buys a VIP level's gift (18, 2).</summary>
public static class VipGiftBuyMessage
{
    public static readonly MessageId Id = new(18, 2);

    /// <summary>Client to server: the privilege row's id.</summary>
    public sealed record Request(uint RowId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VipGiftBuyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(RowId);
    }

    /// <summary>Server to client: the row and the result (3 bought; 1 VIP too low, 2 gold short, 4 other).</summary>
    public sealed record Response(uint RowId, byte Num) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VipGiftBuyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(RowId);
            w.WriteUint8(Num);
        }
    }
}
