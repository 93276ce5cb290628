using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Composes a manual card from its pieces (12, 2).</summary>
public static class ComposeCardMessage
{
    public static readonly MessageId Id = new(12, 2);

    public const byte Valid = 1, AddServantError = 2, ItemReduceError = 3, PieceLess = 4, PieceIdInvalid = 5, CardIdInvalid = 6, MonsterTableError = 7;

    /// <summary>Client to server: u32 card id.</summary>
    public sealed record Request(uint CardId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ComposeCardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(CardId);
    }

    /// <summary>Server to client: u8 code; the u32 card id only for <see cref="Valid"/>.</summary>
    public sealed record Response(byte ReturnCode, uint CardId = 0) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ComposeCardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte code = reader.ReadUint8();
            return code == Valid ? new Response(code, reader.ReadUint32()) : new Response(code);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(ReturnCode);
            if (ReturnCode == Valid) writer.WriteUint32(CardId);
        }
    }
}
