using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The bag-grid push (4, 105): grids owned and grid purchases made.</summary>
public static class BagGridMessage
{
    public static readonly MessageId Id = new(4, 105);

    /// <summary>Server to client: u32 grids, u32 purchases.</summary>
    public sealed record Push(uint Count, uint BuyCount) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BagGridMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Count);
            writer.WriteUint32(BuyCount);
        }
    }

    /// <summary>Client to server, no fields: asks for the grids (the client never sends it; they arrive as pushes).</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BagGridMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
