using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the piece store before a refresh (13, 2).</summary>
public static class BeforeUpdatePieceStoreMessage
{
    public static readonly MessageId Id = new(13, 2);

    /// <summary>Client to server: u8 the refresh type.</summary>
    public sealed record Request(byte RefreshType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BeforeUpdatePieceStoreMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(RefreshType);
    }
}
