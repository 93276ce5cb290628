using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The check before a card draw (11, 1); a passed check is followed by the draw's result (11, 2).</summary>
public static class BeforeDrawCardMessage
{
    public static readonly MessageId Id = new(11, 1);

    public const byte Valid = 1, MoneyLess = 2, NormalItemLess = 3, GoldItemLess = 4, CardTypeTableError = 5, DrawCardCountLess = 6;

    /// <summary>Client to server: u8 draw type, u8 pay with money, u8 ask before buying.</summary>
    public sealed record Request(byte DrawCardType, bool IsBuyMoney, bool IsNeedPopUp) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BeforeDrawCardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint8() != 0, reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(DrawCardType);
            writer.WriteUint8(IsBuyMoney ? (byte)1 : (byte)0);
            writer.WriteUint8(IsNeedPopUp ? (byte)1 : (byte)0);
        }
    }

    /// <summary>Server to client: u8 code, u8 draw type, u8 paid with money, u8 ask before buying, u32 draw count.</summary>
    public sealed record Response(byte ReturnCode, byte DrawCardType, bool IsBuyMoney, bool IsNeedPopUp, uint DrawCount) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BeforeDrawCardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8(), reader.ReadUint8(), reader.ReadUint8() != 0, reader.ReadUint8() != 0, reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(ReturnCode);
            writer.WriteUint8(DrawCardType);
            writer.WriteUint8(IsBuyMoney ? (byte)1 : (byte)0);
            writer.WriteUint8(IsNeedPopUp ? (byte)1 : (byte)0);
            writer.WriteUint32(DrawCount);
        }
    }
}
