using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Reports the answer of the current stroll task (33, 3).</summary>
public static class RambleTaskAccomplishMessage
{
    public static readonly MessageId Id = new(33, 3);

    /// <summary>Client to server: the stroll's companion and the chosen answer (u32 each).</summary>
    public sealed record Request(uint NpcId, uint OptionId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RambleTaskAccomplishMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(NpcId);
            writer.WriteUint32(OptionId);
        }
    }

    /// <summary>Server to client: u8, non-zero when the task was done.</summary>
    public sealed record Response(byte Accomplished) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RambleTaskAccomplishMessage.Id;

        public bool IsAccomplish => Accomplished != 0;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Accomplished);
    }
}
