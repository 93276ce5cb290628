using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Plants one seed in the empty owned pots of a garden (24, 7); the server picks the pots.</summary>
public static class SeedAllMessage
{
    public static readonly MessageId Id = new(24, 7);

    /// <summary>Client to server: u8 garden type, u32 seed item.</summary>
    public sealed record Request(byte Type, uint SeedId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SeedAllMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint32(SeedId);
        }
    }

    /// <summary>Server to client: u8 garden type, u8 success.</summary>
    public sealed record Response(byte Type, byte Success) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SeedAllMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint8(Success);
        }
    }
}
