using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One exchange (27, 3).</summary>
public static class ConversionMessage
{
    public static readonly MessageId Id = new(27, 3);

    /// <summary>Client to server: the entry, how many times, and the exchange kind of its tab.</summary>
    public sealed record Request(uint EntryId, uint BuyTimes, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ConversionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(EntryId);
            w.WriteUint32(BuyTimes);
            w.WriteUint8(Type);
        }
    }

    /// <summary>Server to client: the result (1 exchanged, 2 points short, 3 refused).</summary>
    public sealed record Response(int Num) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ConversionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt32(Num);
    }
}
