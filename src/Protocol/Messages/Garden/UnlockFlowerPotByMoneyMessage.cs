using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buys a locked pot with its currency (24, 12).</summary>
public static class UnlockFlowerPotByMoneyMessage
{
    public static readonly MessageId Id = new(24, 12);

    /// <summary>Client to server: u8 garden type, u32 pot.</summary>
    public sealed record Request(byte Type, uint FlowerpotId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnlockFlowerPotByMoneyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint32(FlowerpotId);
        }
    }

    /// <summary>Server to client: u8 garden type, u8 success, u32 pot.</summary>
    public sealed record Response(byte Type, byte Success, uint FlowerpotId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UnlockFlowerPotByMoneyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint8(Success);
            writer.WriteUint32(FlowerpotId);
        }
    }
}
