using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A faction shop request (26, 39).</summary>
public static class FactionShopMessage
{
    public static readonly MessageId Id = new(26, 39);

    /// <summary>Client to server: u8 what is asked.</summary>
    public sealed record Request(byte MessageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionShopMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(MessageType);
    }
}
