using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Fertilises every growing pot of a garden (24, 5).</summary>
public static class FertilizeAllMessage
{
    public static readonly MessageId Id = new(24, 5);

    /// <summary>Client to server: u8 garden type.</summary>
    public sealed record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FertilizeAllMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Type);
    }

    /// <summary>Server to client: u8 garden type, u8 success.</summary>
    public sealed record Response(byte Type, byte Success) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FertilizeAllMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint8(Success);
        }
    }
}
