using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A piece-store refresh (13, 2): asked for with its type; the answer says how many are left.</summary>
public static class BeforeUpdatePieceStoreMessage
{
    public static readonly MessageId Id = new(13, 2);

    public const byte Valid = 1, MoneyLess = 2, ItemLess = 3, NoTimes = 4, IsReseting = 5;

    /// <summary>Client to server: u8 the refresh type.</summary>
    public sealed record Request(byte RefreshType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BeforeUpdatePieceStoreMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(RefreshType);
    }

    /// <summary>Server to client: u8 refresh type, u8 code, u32 refreshes left.</summary>
    public sealed record Response(byte RefreshType, byte ReturnCode, uint RefreshTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BeforeUpdatePieceStoreMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(RefreshType);
            writer.WriteUint8(ReturnCode);
            writer.WriteUint32(RefreshTimes);
        }
    }
}
